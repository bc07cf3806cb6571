/*
 * Shows the cup places together and waits until all are filled, rechecking them at each SlotFilled
 * event.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The cup places: shown together, done when every one holds a cup, in whatever order.</summary>
public sealed class BirthdayCelebrateCupSlots : Behaviour
{
    private PromiseCompletionSource? _completionSource;

    public BirthdayCelebrateCupSlot[] Slots { get; set; } = [];

    public Promise Show() => SceneObject.PromiseAll([.. Slots.Select(s => (Func<Promise>)s.Show)]);

    public async Promise WaitAllSlotsFilled()
    {
        foreach (var slot in Slots)
        {
            slot.SlotFilled += OnSlotFilled;
        }

        _completionSource = new PromiseCompletionSource();
        // A slot can be filled during Show, before this method subscribes, so its event would be
        // missed here. With no slots the wait ends at once.
        if (Slots.All(s => s.Filled))
        {
            _completionSource.SetResult();
        }

        await _completionSource.promise;
        foreach (var slot in Slots)
        {
            slot.SlotFilled -= OnSlotFilled;
        }
    }

    public void OnSlotFilled()
    {
        // A slot sets Filled before raising its event, so the last cup is already counted here.
        if (Slots.All(s => s.Filled))
        {
            PromiseCompletionSource.SafeCompleteAndNull(ref _completionSource);
        }
    }
}
