/*
 * Checks that a raycaster stops reporting hits while its component is disabled or its object is
 * inactive, and reports them again once switched back. The tests toggle raycasters between
 * scripted taps or frames and read the effect from the journal, both for presses and for hover.
 */
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Events.Support;
using static Tumbli.Engine.Tests.Events.Support.EventsFixture;

namespace Tumbli.Engine.Tests.Events;

public sealed class RaycasterSwitchTests : IDisposable
{
    private static readonly Rect Spot = new(0, 0, 100, 100);

    private readonly EventsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(false)] // the component switched off
    [InlineData(true)] // its object deactivated
    public void A_switched_off_raycaster_blocks_its_targets_until_switched_on(bool deactivateObject)
    {
        var overlay = _f.AddRaycaster("Overlay");
        _f.Target("button", Spot, order: 5, raycaster: overlay).AddComponent<TapProbe>();
        _f.Target("below", Spot).AddComponent<TapProbe>();
        // Both ways of switching off go through one helper, so the two rows share the same steps
        // and the same expected lines.
        void Switch(bool on)
        {
            if (deactivateObject)
            {
                overlay.SceneObject.SetActive(on);
            }
            else
            {
                overlay.Enabled = on;
            }
        }

        // "button" has order 5 against 0 for "below" and would normally win the overlap. While its
        // raycaster is off the first tap falls through to "below"; the second reaches "button"
        // again.
        Switch(false);
        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();
        Switch(true);
        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();

        Assert.Equal(["below.Down", "below.Up", "below.Click", "button.Down", "button.Up", "button.Click"], _f.Lines);
    }

    [Fact]
    public void With_every_raycaster_off_nothing_is_hit()
    {
        _f.Target<AllEventsProbe>("button", Spot);
        _f.Raycaster.Enabled = false;

        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();

        Assert.Empty(_f.Lines);
    }

    [Fact]
    public void A_raycaster_switched_off_under_the_pointer_exits_its_object()
    {
        _f.Target<AllEventsProbe>("button", Spot);
        _f.Pointer.Move(P(50, 50));
        _f.Step();

        // The pointer is still and the target is still listed, so losing the raycaster alone must
        // end the hover.
        _f.Raycaster.Enabled = false;
        _f.Step();

        Assert.Equal(["button.Enter", "button.Exit"], _f.Lines);
    }
}
