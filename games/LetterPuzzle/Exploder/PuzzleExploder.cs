using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// Sends every piece of an exploding puzzle to a free slot round it: pieces are taken from the
/// largest to the smallest (equal ones in their given order), each gets a random free slot it fits
/// in, else any random free slot; a moment later a subclass moves them there. From then on the
/// pieces ease to their resting scale and grow while dragged.
/// </summary>
public abstract class PuzzleExploder : Behaviour
{
    private Action? _onInitDragDrops;

    /// <summary>Seconds between giving out the slots and moving the pieces.</summary>
    public float ExplodeDelay { get; set; } = 1f;

    public Promise ExplodeAsync(DragDropPosition[] items) => ExplodeAsync(items, null);

    public async Promise ExplodeAsync(DragDropPosition[] items, Action? onInitDragDrops)
    {
        ArgumentNullException.ThrowIfNull(items);
        _onInitDragDrops = onInitDragDrops;
        var slots = GetSlots(items.Length);
        SetSlots(slots, items);
        await Timeline.Delay(ExplodeDelay);
        await ExplodeAsync(slots);
        foreach (var slot in slots)
        {
            slot.SetDragDrop(null);
        }

        foreach (var item in items)
        {
            if (item.TryGetComponent<DragDropLerpScale>(out var scale))
            {
                scale.Enable();
            }
        }
    }

    /// <summary>The first <paramref name="count"/> slots of the first layer laid out for that many pieces, inactive layers included.</summary>
    /// <exception cref="InvalidOperationException">No layer is laid out for that many pieces.</exception>
    public IPuzzleActionSlot[] GetSlots(int count)
    {
        var layers = new List<PuzzleExploderLayer>();
        SceneObject.GetComponentsInChildren(layers, includeInactive: true);
        var layer = layers.FirstOrDefault(l => l.SlotCount >= count)
            ?? throw new InvalidOperationException($"The puzzle exploder has no layer for {count} pieces.");
        return [.. layer.GetSlots().Take(count)];
    }

    /// <exception cref="InvalidOperationException">The slots ran out before the pieces.</exception>
    public void SetSlots(IPuzzleActionSlot[] slots, DragDropPosition[] items)
    {
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(items);

        // OrderBy is stable: pieces of equal area keep the model's order.
        var used = new List<IPuzzleActionSlot>();
        foreach (var item in items.OrderByDescending(i => i.Size.X * i.Size.Y))
        {
            var free = slots.Where(s => !used.Contains(s)).ToList();
            if (free.Count == 0)
            {
                throw new InvalidOperationException($"The puzzle exploder has {slots.Length} slots for {items.Length} pieces.");
            }

            var size = item.Size;
            var fitting = free.Where(s => s.CanFit(size)).ToList();
            var pool = fitting.Count > 0 ? fitting : free;
            var chosen = pool[EngineRandom.Range(0, pool.Count)];
            chosen.SetDragDrop(item);
            used.Add(chosen);
        }

        _onInitDragDrops?.Invoke();
    }

    /// <summary>Moves the assigned pieces to their slots.</summary>
    protected abstract Promise ExplodeAsync(IPuzzleActionSlot[] slots);
}
