using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Chooses and shows a skin's places and letters for a word's letter count; the places in word order.</summary>
public abstract class ContentManager : Behaviour
{
    protected List<InsertingElement> _insertingElements = [];
    protected List<InsertingPlace> _insertingPlaces = [];

    public IReadOnlyList<InsertingElement> InsertingElements => _insertingElements;

    public IReadOnlyList<InsertingPlace> InsertingPlaces => _insertingPlaces;

    public abstract void Init(EduGameArgs args, int elementsCount);

    /// <summary>Shows the pack for the word's length (<see cref="DragSymbolContentPack.IndexFor"/>) and takes its places and letters; returns its index.</summary>
    protected int ShowPack(IReadOnlyList<DragSymbolContentPack> packs, int elementsCount, string scene)
    {
        if (packs.Count == 0)
        {
            throw new InvalidOperationException($"{scene}: the scene has no content packs.");
        }

        var index = DragSymbolContentPack.IndexFor(elementsCount, packs.Count);
        var pack = packs[index];
        pack.SceneObject.SetActive(true);
        _insertingElements = [.. pack.InsertingElements];
        _insertingPlaces = [.. pack.InsertingPlaces];
        return index;
    }
}

/// <summary>
/// A skin's content manager: injected with the skin's settings, it shows their pack for the word's
/// length (<see cref="ContentManager.ShowPack"/>), then lets the skin set up the rest of the round for it.
/// </summary>
public abstract class ContentManager<TSettings> : ContentManager
    where TSettings : class, IDragSymbolPacks
{
    private TSettings? _settings;

    /// <summary>The skin's word in messages ("castle").</summary>
    protected abstract string SkinWord { get; }

    /// <summary>The skin's scene, naming it in messages.</summary>
    protected abstract string Scene { get; }

    protected TSettings Settings => _settings ?? throw new InvalidOperationException($"The {SkinWord} content manager '{Name}' was not injected with its settings.");

    [Inject]
    public void Construct(TSettings settings) => _settings = settings;

    public override void Init(EduGameArgs args, int elementsCount)
    {
        var settings = Settings;
        Shown(args, settings, ShowPack(settings.ContentPacks, elementsCount, Scene));
    }

    /// <summary>What the skin sets up for the round once its pack (<paramref name="index"/>) is shown.</summary>
    protected virtual void Shown(EduGameArgs args, TSettings settings, int index)
    {
    }
}
