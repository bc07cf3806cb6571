/*
 * Turns a click on the present's pointer area into a tap that can be awaited. WaitForTap opens the
 * area, listens for clicks and waits on a completion source, which the click handler completes.
 * Its finally block closes the area and stops listening, however the wait ends.
 */
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The present's tap: the present takes taps only while one is awaited.</summary>
public sealed class BirthdayCelebratePresentTap : Behaviour
{
    private PromiseCompletionSource? _tapCompletion;

    public LayoutRectPointerEvents? PointerEvents { get; set; }

    public bool IsWaiting => _tapCompletion is not null;

    public void MakeUntouchable() => SetInteractive(false);

    public async Promise WaitForTap()
    {
        var events = PointerEvents ?? throw new InvalidOperationException("The present has no tap area.");
        SetInteractive(true);
        events.Click += PointerEventsOnClick;
        _tapCompletion = new PromiseCompletionSource();
        // The click handler works on the field, so the wait keeps its own reference for the await
        // and the check below.
        var tap = _tapCompletion;
        try
        {
            await tap.promise;
        }
        finally
        {
            SetInteractive(false);
            events.Click -= PointerEventsOnClick;
            // Only this wait's own source is cleared; one stored by a later call stays.
            if (_tapCompletion == tap)
            {
                _tapCompletion = null;
            }
        }
    }

    public void PointerEventsOnClick(LayoutPointerEventArgs args) => PromiseCompletionSource.SafeCompleteAndNull(ref _tapCompletion);

    protected override void OnCreated() => SetInteractive(false);

    private void SetInteractive(bool value)
    {
        if (PointerEvents is not null)
        {
            PointerEvents.IsInteractive = value;
        }
    }
}
