/*
 * Checks which object handles a pointer event when the one under the pointer has no working
 * handler for it. Each test builds a small hierarchy with probes on it, gives the pointer a tap or
 * drag, lets RunScript play it and compares the "object.Event" lines in order. The hit areas sit
 * on leaf objects, so a line with a parent's name proves that the event travelled up.
 */
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Events.Support;
using static Tumbli.Engine.Tests.Events.Support.EventsFixture;

namespace Tumbli.Engine.Tests.Events;

public sealed class BubblingTests : IDisposable
{
    private static readonly Rect Spot = new(0, 0, 100, 100);
    /// <summary>
    /// Lies apart from Spot, so a drag from (50,50) to (250,50) leaves one target and ends on the
    /// other.
    /// </summary>
    private static readonly Rect Aside = new(200, 0, 100, 100);

    private readonly EventsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_tap_on_a_child_without_handlers_reaches_the_nearest_parent_that_has_them()
    {
        var root = _f.Host.CreateObject("root");
        root.AddComponent<TapProbe>();
        var button = _f.Host.CreateObject("button", root.Transform);
        button.AddComponent<TapProbe>();
        _f.Target("label", Spot, button);

        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();

        // The root has the same probe but hears nothing: the event ends at the nearest object that
        // handles it.
        Assert.Equal(["button.Down", "button.Up", "button.Click"], _f.Lines);
    }

    [Fact]
    public void Each_event_bubbles_on_its_own_to_the_object_that_handles_it()
    {
        var card = _f.Host.CreateObject("card");
        card.AddComponent<ClickProbe>();
        var icon = _f.Target("icon", Spot, card);
        icon.AddComponent<HoverProbe>();

        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();

        // The search runs separately for each kind of event: the icon takes Enter itself, but has
        // no click handler, so the click goes on to the card.
        Assert.Equal(["icon.Enter", "card.Click"], _f.Lines);
    }

    [Fact]
    public void Drags_and_drops_bubble_to_the_parents_that_handle_them()
    {
        var piece = _f.Host.CreateObject("piece");
        piece.AddComponent<DragProbe>();
        _f.Target("pieceImage", Spot, piece);
        var slot = _f.Host.CreateObject("slot");
        slot.AddComponent<DragProbe>();
        _f.Target("slotImage", Aside, slot);

        _f.Pointer.Drag(P(50, 50), P(250, 50), steps: 1);
        _f.RunScript();

        // A single move step gives a single Drag line. The drop goes to the object under the
        // pointer and comes before the dragged object's EndDrag.
        Assert.Equal(["piece.BeginDrag", "piece.Drag", "slot.Drop", "piece.EndDrag"], _f.Lines);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_switched_off_handler_passes_the_event_to_the_parent(string how)
    {
        var parent = _f.Host.CreateObject("parent");
        parent.AddComponent<ClickProbe>();
        var child = _f.Target<ClickProbe>("child", Spot, parent);
        if (how == "disable")
        {
            child.Enabled = false;
        }
        else
        {
            child.Destroy();
            // The destroyed probe is given a frame before the tap; the disabled one is passed over
            // without any.
            _f.Step();
        }

        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();

        Assert.Equal(["parent.Click"], _f.Lines);
    }

    [Fact]
    public void Every_handler_on_the_object_gets_the_event_until_one_uses_it()
    {
        var button = _f.Target("button", Spot);
        button.AddComponent<ClickProbe>();
        // The second of three probes uses the event, so the third is skipped and two lines remain
        // instead of three.
        button.AddComponent<ClickProbe>().UseEvents = true;
        button.AddComponent<ClickProbe>();

        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();

        Assert.Equal(["button.Click", "button.Click"], _f.Lines);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        var button = _f.Target("button", Spot);
        // The exception on Down must cost neither the second probe its Down nor the first its
        // later Up and Click, which leaves six lines and one logged error.
        button.AddComponent<TapProbe>().Throws.Add("Down");
        button.AddComponent<TapProbe>();

        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();

        Assert.Equal(["button.Down", "button.Down", "button.Up", "button.Up", "button.Click", "button.Click"], _f.Lines);
        Assert.Single(_f.Errors);
    }
}
