using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A shelf of accessories of one kind: whenever it is empty at the end of a drag it offers the next
/// look of its kind; each play starts at another look.
/// </summary>
public sealed class AccessorySpawner : Behaviour
{
    private IEventBus? _eventBus;
    private int _index;

    public AccessoryFactory? Factory { get; set; }

    public Transform? SpawnPoint { get; set; }

    public AccessoryType Type { get; set; }

    /// <summary>The looks in turn, each held by a renderer of its own that is never drawn.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites { get; set; } = [];

    /// <summary>The look the next accessory takes.</summary>
    public int Index => _index;

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Init(int runIndex)
    {
        if (Sprites.Count == 0)
        {
            throw new InvalidOperationException($"The shelf '{Name}' has no looks.");
        }

        _index = ((runIndex % Sprites.Count) + Sprites.Count) % Sprites.Count;
        (_eventBus ?? throw new InvalidOperationException($"The shelf '{Name}' was not injected with the scene's bus.")).Subscribe<EndDragEvent>(OnEndDrag);
    }

    public void SpawnAccessory()
    {
        var point = SpawnPoint ?? Transform;
        if (point.ChildCount > 0)
        {
            return;
        }

        var accessory = (Factory ?? throw new InvalidOperationException($"The shelf '{Name}' has no factory.")).Instantiate();
        accessory.Transform.Parent = point;
        accessory.Transform.Position = point.Position;
        accessory.Init(Sprites[_index], Type);
        accessory.DraggableAnimator?.RecordDefault();
        _ = accessory.Show();
        _eventBus!.Send(new AccessorySpawnEvent(accessory));
        _index = (_index + 1) % Sprites.Count;
    }

    public void OnEndDrag(EndDragEvent e) => SpawnAccessory();
}
