/*
 * Checks the two ready-made screen animators directly, with no navigation manager involved. Each
 * test puts a plain screen on an object, initialises an animator with it, then steps the world to
 * see when the promises of show and hide end.
 */
using Galvor.Core;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Scenarios;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Navigation;

public sealed class ScreenAnimatorTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_instant_animator_switches_the_object_and_ends_on_the_next_pass()
    {
        var screen = _world.Create("Screen").AddComponent<PlainScreen>();
        var animator = new InstantScreenAnimator();
        animator.Init(new ScreenAnimatorArgs(screen));

        // The object is switched off within the call, but the promise ends only on the next pass.
        // The flag makes no difference: the show below passes false and behaves the same.
        var hide = animator.HideAsync(true);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.False(hide.GetAwaiter().IsCompleted);
        _world.Step();
        Assert.True(hide.GetAwaiter().IsCompleted);

        var show = animator.ShowAsync(false);
        Assert.True(screen.SceneObject.ActiveSelf);
        Assert.False(show.GetAwaiter().IsCompleted);
        _world.Step();
        Assert.True(show.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void The_bool_animator_waits_for_the_end_state_when_animated_and_jumps_otherwise()
    {
        var screenObject = SceneObject.Instantiate(Curtains.Template(_world.Host, "Screen", 0.25f));
        var screen = screenObject.AddComponent<PlainScreen>();
        var animator = new BoolScreenAnimator();
        animator.Init(new ScreenAnimatorArgs(screen));
        _world.Step();

        var show = animator.ShowAsync(true);
        // One step is too short for the animated show to reach its end state; the twenty that
        // follow are enough.
        _world.Step();
        Assert.False(show.GetAwaiter().IsCompleted);
        _world.Steps(20);
        Assert.True(show.GetAwaiter().IsCompleted);
        Assert.Equal("Visible", Curtains.State(screenObject.GetComponent<BoolAnimator>()!));

        var hide = animator.HideAsync(false);
        // Without animation the promise has ended when the call returns, yet the state is read
        // only after one more step.
        Assert.True(hide.GetAwaiter().IsCompleted);
        _world.Step();
        Assert.Equal("Hidden", Curtains.State(screenObject.GetComponent<BoolAnimator>()!));
    }

    [Fact]
    public void The_bool_animator_needs_a_bool_animator_on_the_screen()
    {
        var screen = _world.Create("Bare").AddComponent<PlainScreen>();

        // The missing component is reported by Init and not by a later show or hide.
        Assert.Throws<InvalidOperationException>(() => new BoolScreenAnimator().Init(new ScreenAnimatorArgs(screen)));
    }

    /// <summary>
    /// Sets up no animator of its own, because the tests create and initialise theirs by hand.
    /// </summary>
    private sealed class PlainScreen : ScreenWithoutPayload
    {
        protected override void InitScreenAnimator()
        {
        }
    }
}
