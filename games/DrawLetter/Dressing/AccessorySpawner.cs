/*
 * Keeps one slot filled by chaining each accessory to its successor. Init picks the first picture
 * and calls SpawnAccessory, which subscribes itself to the new accessory's PlaceEvent and so runs
 * again once that one is placed or gone. It also connects the accessory to the drop point and the
 * idle timer, where these are set. Config's sprites must be loaded before Init.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// One accessory slot: it offers its config's pictures in order, starting at the game's run index,
/// and offers the next one whenever its accessory was placed or thrown away.
/// </summary>
public sealed class AccessorySpawner : Behaviour
{
    private int _index;

    public Accessory? AccessoryPrefab { get; set; }

    public Transform? SpawnPoint { get; set; }

    public AccessoryConfig Config { get; set; } = new();

    public AccessoryBouncer? AccessoryBouncer { get; set; }

    public AccessoryDropPoint? DropPoint { get; set; }

    public IInstantiator? Container { get; set; }

    /// <summary>The picture the slot offers next.</summary>
    public int Index => _index;

    public event Action<Accessory>? AccessorySpawned;

    /// <summary>
    /// A container that was assigned earlier wins over the injected one.
    /// </summary>
    [Inject]
    public void Inject(IInstantiator container) => Container ??= container;

    public void Init(int runIndex)
    {
        var count = Config.Sprites.Count;
        if (count == 0)
        {
            throw new InvalidOperationException($"The accessory slot '{SceneObject.Name}' has no pictures to offer.");
        }

        // Wraps any run index into the list, negative ones included: with 4 pictures, 5 gives 1,
        // and -1 gives -1, then 3.
        _index = ((runIndex % count) + count) % count;
        SpawnAccessory();
    }

    public void SpawnAccessory()
    {
        var slot = SpawnPoint ?? Transform;
        // Keeps a slot to one accessory. A placed accessory can be dragged and placed again, which
        // raises PlaceEvent while the successor is already waiting here.
        if (slot.ChildCount > 0)
        {
            return;
        }

        var template = AccessoryPrefab ?? throw new InvalidOperationException($"The accessory slot '{SceneObject.Name}' has no accessory template.");
        var container = Container ?? throw new InvalidOperationException($"The accessory slot '{SceneObject.Name}' has no container to make accessories with.");
        var accessory = container.InstantiateTemplate(template, slot);
        accessory.SceneObject.SetActive(true);
        accessory.Transform.Position = slot.Position;
        accessory.Init(Config.Sprites[_index]);
        if (DropPoint is not null)
        {
            accessory.EndDrag += DropPoint.PlaceAccessory;
        }

        accessory.PlaceEvent += SpawnAccessory;
        if (AccessoryBouncer is not null)
        {
            accessory.UserInputEvent += AccessoryBouncer.ResetIdleTimer;
        }

        // Listeners run before the index advances, so during this event Index still names the
        // picture just shown.
        AccessorySpawned?.Invoke(accessory);
        _index = (_index + 1) % Config.Sprites.Count;
    }
}
