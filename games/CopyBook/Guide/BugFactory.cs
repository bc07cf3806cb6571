using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>Makes the guides and their targets, by kind, as children of its own object, through the scene's container.</summary>
public sealed class BugFactory : Behaviour
{
    private Container? _container;

    public List<BugPrefabs> BugPrefabs { get; set; } = [];

    public int Count => BugPrefabs.Count;

    [Inject]
    public void Construct(Container container) => _container = container;

    /// <exception cref="InvalidOperationException">There is no guide of that kind.</exception>
    public Bug GetBug(int kind) => Make(Entry(kind).bug);

    /// <exception cref="InvalidOperationException">There is no guide of that kind.</exception>
    public BugTarget GetBugTarget(int kind) => Make(Entry(kind).bugTarget);

    private BugPrefabs Entry(int kind) =>
        kind >= 0 && kind < BugPrefabs.Count
            ? BugPrefabs[kind]
            : throw new InvalidOperationException($"The guide factory '{Name}' has no guide of kind {kind}; it has {BugPrefabs.Count}.");

    private T Make<T>(T template)
        where T : Component
    {
        var container = _container ?? throw new InvalidOperationException($"The guide factory '{Name}' was not injected with its container.");
        var made = container.InstantiateTemplate(template, Transform);
        made.SceneObject.SetActive(true);
        return made;
    }
}
