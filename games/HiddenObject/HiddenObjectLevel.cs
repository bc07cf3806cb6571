using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// One part of the picture while it is searched: which of its objects the child is asked for (drawn
/// at random, each tied to a slot of the panel), the gentle idle animation that runs over the part's
/// objects one after another, and the end of the part once every asked object has landed and said
/// its word. The idle cycle runs on the scene object that owns the part, so it ends with the scene.
/// </summary>
public sealed class HiddenObjectLevel(SceneObject owner, Random? random = null)
{
    /// <summary>Distances closer than this (world units) count as equal.</summary>
    private const float TieTolerance = 1e-4f;

    private readonly SceneObject _owner = owner ?? throw new ArgumentNullException(nameof(owner));
    private readonly Random _random = random ?? Random.Shared;
    private List<HiddenObjectHiddenItem> _activeItems = [];
    private List<HiddenObjectHiddenItem> _animatedItems = [];
    private List<HiddenObjectHiddenItem> _allItems = [];
    private bool _idling;

    public event Action? LevelComplete;

    public float ItemsAnimationDelay { get; set; } = 1f;

    /// <summary>The asked objects not found yet, in the order they were drawn.</summary>
    public IReadOnlyList<HiddenObjectHiddenItem> ActiveItems => _activeItems;

    /// <summary>After the draw: the part's objects that were not asked for.</summary>
    public IReadOnlyList<HiddenObjectHiddenItem> OtherItems => _allItems;

    /// <summary>How many passes over the part's objects the idle cycle has begun.</summary>
    public int IdlePasses { get; private set; }

    public bool IsIdling => _idling;

    /// <summary>Prepares the part: every object takes taps, <paramref name="objectsCount"/> of them are asked for, each shown in its slot.</summary>
    /// <exception cref="InvalidOperationException">The part has fewer objects, or the panel fewer slots, than are asked for.</exception>
    public void InitLevel(IReadOnlyList<HiddenObjectHiddenItem> itemsSet, IReadOnlyList<HiddenObjectItemIcon> itemsIcons, int objectsCount)
    {
        ArgumentNullException.ThrowIfNull(itemsSet);
        ArgumentNullException.ThrowIfNull(itemsIcons);
        Check(itemsSet.Count, itemsIcons.Count, objectsCount);
        _animatedItems = [.. itemsSet];
        _allItems = [.. itemsSet];
        _activeItems = [];
        foreach (var item in itemsSet)
        {
            item.Enable();
        }

        for (var i = 0; i < objectsCount; i++)
        {
            var index = _random.Next(0, _allItems.Count);
            _activeItems.Add(_allItems[index]);
            _allItems.RemoveAt(index);
        }

        for (var i = 0; i < _activeItems.Count; i++)
        {
            var item = _activeItems[i];
            item.SetActive(itemsIcons[i]);
            itemsIcons[i].Init(item);
            item.OnComplete += ItemOnComplete;
        }

        _idling = true;
        _owner.Promise(ItemsIdle, PromiseMode.Single);
    }

    /// <summary>Says why a part of <paramref name="items"/> objects with a panel of <paramref name="slots"/> slots cannot ask for <paramref name="objectsCount"/>; nothing when it can.</summary>
    /// <exception cref="InvalidOperationException">It cannot.</exception>
    public static void Check(int items, int slots, int objectsCount)
    {
        if (objectsCount < 1)
        {
            throw new InvalidOperationException($"HiddenObject: a part must ask for at least one object, not {objectsCount}.");
        }

        if (items < objectsCount)
        {
            throw new InvalidOperationException($"HiddenObject: a part has {items} objects, fewer than the {objectsCount} it asks for.");
        }

        if (slots < objectsCount)
        {
            throw new InvalidOperationException($"HiddenObject: the panel has {slots} slots, fewer than the {objectsCount} objects a part asks for.");
        }
    }

    /// <summary>The asked object nearest to the world's origin, the earlier one on a tie; none when all are found.</summary>
    public Transform? GetClosestToCenterActiveItem()
    {
        Transform? closest = null;
        var best = float.MaxValue;
        foreach (var item in _activeItems)
        {
            var distance = item.Transform.Position.Length();
            // Equal within a hair: a later object wins only by being clearly nearer.
            if (distance < best - TieTolerance)
            {
                (closest, best) = (item.Transform, distance);
            }
        }

        return closest;
    }

    public void ItemOnComplete(HiddenObjectHiddenItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.OnComplete -= ItemOnComplete;
        if (!_activeItems.Remove(item) || _activeItems.Count > 0)
        {
            return;
        }

        Complete();
        LevelComplete?.Invoke();
    }

    /// <summary>Ends the part: the objects that were not asked for are switched off and the idle cycle stops.</summary>
    public void Complete()
    {
        foreach (var item in _allItems)
        {
            item.Disable();
        }

        _idling = false;
        if (!_owner.IsDestroyed)
        {
            _owner.CancelPromise(ItemsIdle);
        }
    }

    /// <summary>
    /// One object of the part after another, skipping found ones, each after the delay; over and over.
    /// A pass that found nothing to animate still waits, so a part whose objects are all found never spins.
    /// </summary>
    public async Promise ItemsIdle()
    {
        while (_idling)
        {
            IdlePasses++;
            var animated = false;
            foreach (var item in _animatedItems)
            {
                if (item.IsComplete)
                {
                    continue;
                }

                await Timeline.Delay(ItemsAnimationDelay);
                animated = true;
                if (!item.IsDestroyed && !item.IsComplete)
                {
                    item.Idle();
                }
            }

            if (!animated)
            {
                await Timeline.Delay(ItemsAnimationDelay);
            }
        }
    }
}
