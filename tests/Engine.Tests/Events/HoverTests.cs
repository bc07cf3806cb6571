/*
 * Checks Enter and Exit as the pointer or the objects move, including hover shared by a parent and
 * its children. Pointer moves are spaced with waits so each position gets its own frame, and the
 * journal shows the order of the changes.
 */
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Events.Support;
using static Tumbli.Engine.Tests.Events.Support.EventsFixture;

namespace Tumbli.Engine.Tests.Events;

public sealed class HoverTests : IDisposable
{
    private readonly EventsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Moving_across_objects_exits_the_old_one_before_entering_the_new_one()
    {
        _f.Target<HoverProbe>("a", new Rect(0, 0, 100, 100));
        _f.Target<HoverProbe>("b", new Rect(100, 0, 100, 100));

        // The move to (60, 50) stays inside "a" and adds nothing. At (500, 50) nothing is hit, so
        // "b" is exited, then entered again on return, and Leave exits it a last time.
        _f.Pointer.Move(P(50, 50)).Wait().Move(P(60, 50)).Wait().Move(P(150, 50)).Wait().Move(P(500, 50)).Wait().Move(P(150, 50)).Wait().Leave();
        _f.RunScript();

        Assert.Equal(["a.Enter", "a.Exit", "b.Enter", "b.Exit", "b.Enter", "b.Exit"], _f.Lines);
    }

    [Fact]
    public void A_parent_stays_entered_while_the_pointer_moves_between_its_children()
    {
        var panel = _f.Target<HoverProbe>("panel", new Rect(0, 0, 300, 100));
        // Order 1 puts the children above the panel's 0. At (250, 50) only the panel itself is
        // hit, so "right" is exited while the panel stays entered.
        _f.Target<HoverProbe>("left", new Rect(0, 0, 100, 100), panel.SceneObject, order: 1);
        _f.Target<HoverProbe>("right", new Rect(100, 0, 100, 100), panel.SceneObject, order: 1);

        _f.Pointer.Move(P(50, 50)).Wait().Move(P(150, 50)).Wait().Move(P(250, 50)).Wait().Move(P(500, 50));
        _f.RunScript();

        Assert.Equal(
        [
            "left.Enter", "panel.Enter",
            "left.Exit", "right.Enter",
            "right.Exit",
            "panel.Exit",
        ], _f.Lines);
    }

    [Fact]
    public void An_object_moved_away_from_a_still_pointer_is_exited()
    {
        _f.Target<HoverProbe>("a", new Rect(0, 0, 100, 100));
        _f.Pointer.Move(P(50, 50));
        _f.Step();

        // The pointer gets no new move here, so the Exit can come only from hit testing again in
        // the next frame.
        _f.Raycaster.Targets.Clear();
        _f.Step();

        Assert.Equal(["a.Enter", "a.Exit"], _f.Lines);
    }
}
