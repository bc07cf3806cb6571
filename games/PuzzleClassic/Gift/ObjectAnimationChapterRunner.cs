using EduTumbli.EduGames.Core;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>The gift templates of a theme.</summary>
public sealed class PuzzleObjectPrefabContainer(string id, IReadOnlyList<PuzzleObjectAnimator>? prefabVariants)
{
    public string Id { get; } = id;

    public IReadOnlyList<PuzzleObjectAnimator>? PrefabVariants { get; } = prefabVariants;
}

/// <summary>Makes a theme's gift: one of its variants at random, through the container; none for a theme without a record or without variants.</summary>
public sealed class PuzzleObjectAnimatorCustomFactory(IReadOnlyList<PuzzleObjectPrefabContainer> records, IInstantiator container)
{
    public IPuzzleObjectAnimator? Create(string id, Transform transform)
    {
        var record = records.FirstOrDefault(r => string.Equals(r.Id, id, StringComparison.Ordinal));
        if (record?.PrefabVariants is not { Count: > 0 } variants)
        {
            return null;
        }

        var template = variants[EngineRandom.Range(0, variants.Count)];
        var gift = container.InstantiateTemplate(template.SceneObject, transform);
        gift.SetActive(true);
        return gift.GetComponent<PuzzleObjectAnimator>();
    }
}

/// <summary>The first chapter: the theme's gift comes in, is tapped open and goes.</summary>
public sealed class ObjectAnimationChapterRunner : PayloadChapterRunner<ObjectChapterArgs>
{
    private PuzzleObjectAnimatorCustomFactory? _objectAnimatorCustomFactory;

    public IPuzzleObjectAnimator? PuzzleObjectAnimator { get; private set; }

    [Inject]
    public void Construct(PuzzleObjectAnimatorCustomFactory objectAnimatorCustomFactory) => _objectAnimatorCustomFactory = objectAnimatorCustomFactory;

    /// <exception cref="InvalidOperationException">The theme has no gift.</exception>
    public override void Init()
    {
        var id = Payload?.Id ?? string.Empty;
        PuzzleObjectAnimator = _objectAnimatorCustomFactory!.Create(id, Transform)
            ?? throw new InvalidOperationException($"PuzzleClassic: the theme \"{id}\" has no gift.");
        SceneObject.SetActive(false);
    }

    public override async Promise Run()
    {
        SceneObject.SetActive(true);
        var gift = PuzzleObjectAnimator!;
        await gift.AppearAnimation();
        await gift.WaitForClick();
        await gift.HideAnimation();
    }
}

/// <summary>The gift chapter's payload: the theme.</summary>
public sealed class ObjectChapterArgs(string id) : ChapterArgs
{
    public string Id { get; } = id;
}
