/*
 * Pins down the order in which NavigationManager runs screen hooks, animations and promises when
 * screens are pushed and popped. Most tests push screens on a NavigationStage, clear its log, make
 * one call and compare the whole log, so any change in hook order shows up. Others check the guard
 * on the root screen, the input blocker held during a load, and the waits for a screen's closing.
 * Animated steps need EndAnimations to finish, while destroyed objects need a Step to go.
 */
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Navigation;

public sealed class NavigationManagerTests : IDisposable
{
    private readonly NavigationStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private List<string> Log => _stage.Log;

    private INavigationManager Manager => _stage.Manager;

    /// <summary>
    /// The stack is enumerated from the top, so the root's name comes last.
    /// </summary>
    private string[] Stack() => Manager.ScreenStack.Select(s => s.GetType().Name).ToArray();

    [Fact]
    public void A_push_with_a_show_that_ends_at_once_runs_its_whole_show_before_its_promise_ends()
    {
        _stage.Push<RootScreen>();
        // Drops the entries of the setup push, so the comparison below covers only the second
        // push.
        Log.Clear();

        var push = Manager.PushScreenAsync<TopScreen>(false);

        Assert.True(push.GetAwaiter().IsCompleted);
        // The old top loses focus before the new screen is created. As this show ends within the
        // call, OnEntered is logged too before the promise is read.
        Assert.Equal(
            ["RootScreen OnFocusLost", "TopScreen created", "TopScreen OnInit", "TopScreen OnEntering", "TopScreen show at once", "TopScreen OnEntered"],
            Log);
        Assert.Equal(["TopScreen", "RootScreen"], Stack());
    }

    [Fact]
    public void An_animated_push_ends_when_the_screen_is_on_the_stack_and_enters_after_its_animation()
    {
        var push = Manager.PushScreenAsync<RootScreen>(true);

        // The promise does not wait for the show: it has ended while the animation still runs, and
        // only OnEntered is held back until EndAnimations.
        Assert.True(push.GetAwaiter().IsCompleted);
        Assert.Equal(["RootScreen created", "RootScreen OnInit", "RootScreen OnEntering", "RootScreen show animated"], Log);
        _stage.EndAnimations();
        Assert.Equal("RootScreen OnEntered", Log[^1]);
    }

    [Fact]
    public void The_payload_is_set_after_on_init_and_before_on_entering()
    {
        Manager.PushScreenAsync<PayloadScreen, TextPayload>(new TextPayload { Text = "hello" }, false);

        // PayloadScreen logs only these two hooks, so there is no OnEntered entry even though the
        // show ends at once.
        Assert.Equal(["PayloadScreen created", "PayloadScreen OnInit sees nothing", "PayloadScreen OnEntering sees hello", "PayloadScreen show at once"], Log);
    }

    [Fact]
    public void The_root_cannot_be_popped_unless_allowed()
    {
        var root = _stage.Push<RootScreen>();
        Log.Clear();

        // Four ways to close the root follow, and each must leave it on the stack.
        Manager.PopScreen(true);
        Manager.PopToRootScreen();
        root.Close(true);
        Manager.PopScreen<RootScreen>(true);

        Assert.Equal(["RootScreen"], Stack());
        // The single resume comes from PopToRootScreen, which resumes the root it ends on even
        // when nothing lay above it. The other calls run no hook.
        Assert.Equal(["RootScreen OnResume"], Log);
        // A refused pop of a lone root is silent, unlike a typed pop that first has to remove
        // screens above it.
        Assert.Empty(_stage.World.Host.Log.Entries);
    }

    [Fact]
    public void A_typed_pop_down_to_an_unclosable_root_pops_what_is_above_and_logs()
    {
        _stage.Push<RootScreen>();
        _stage.Push<TopScreen>();

        // The pop works down towards RootScreen: TopScreen goes first, then the root itself is
        // refused and the refusal is logged.
        Manager.PopScreen<RootScreen>(false);

        Assert.Equal(["RootScreen"], Stack());
        Assert.Contains(_stage.World.Host.Log.Entries, e => e.Message == "Trying to close root screen without allowing it");
    }

    [Fact]
    public void A_pop_runs_exit_hide_and_destroy_before_the_new_top_resumes()
    {
        _stage.Push<RootScreen>();
        var top = _stage.Push<TopScreen>();
        // Both waits are taken before the pop, so they prove that the pop ends promises already
        // handed out.
        var startClose = top.WaitForStartClose();
        var close = top.WaitForClose();
        Log.Clear();

        Manager.PopScreen(false);

        Assert.True(startClose.GetAwaiter().IsCompleted);
        Assert.True(close.GetAwaiter().IsCompleted);
        Assert.True(top.CloseScreenTask.GetAwaiter().IsCompleted);
        // The old screen is hidden, released and reported to the manager's hook before the screen
        // beneath resumes. Swapping these would let the new top run while the old one still
        // exists.
        Assert.Equal(
            ["TopScreen OnExit", "TopScreen hide at once", "TopScreen OnDestroying", "TopScreen released", "TopScreen hidden by manager", "RootScreen OnResume"],
            Log);
        // The template is released during the pop, but the screen object counts as destroyed only
        // after a step.
        _stage.Step();
        Assert.False(EngineObject.IsAlive(top));
    }

    [Fact]
    public void An_animated_pop_starts_closing_at_once_and_ends_closing_after_the_animation()
    {
        _stage.Push<RootScreen>();
        var top = _stage.Push<TopScreen>();
        var startClose = top.WaitForStartClose();
        var close = top.WaitForClose();

        Manager.PopScreen(true);
        // An animated pop takes the screen off the stack and ends WaitForStartClose within the
        // call. WaitForClose stays pending until the hide is over.
        Assert.True(startClose.GetAwaiter().IsCompleted);
        Assert.False(close.GetAwaiter().IsCompleted);
        Assert.Equal(["RootScreen"], Stack());

        _stage.EndAnimations();
        Assert.True(close.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void Popping_a_screen_in_the_middle_pops_the_ones_above_it_first()
    {
        _stage.Push<RootScreen>();
        var middle = _stage.Push<MiddleScreen>();
        _stage.Push<TopScreen>();
        Log.Clear();

        Manager.PopScreen(middle, false);

        Assert.Equal(["RootScreen"], Stack());
        // Each pop is complete before the next starts, so MiddleScreen resumes for a moment
        // between the removal of TopScreen and its own exit.
        Assert.Equal(
            [
                "TopScreen OnExit", "TopScreen hide at once", "TopScreen OnDestroying", "TopScreen released", "TopScreen hidden by manager", "MiddleScreen OnResume",
                "MiddleScreen OnExit", "MiddleScreen hide at once", "MiddleScreen OnDestroying", "MiddleScreen released", "MiddleScreen hidden by manager", "RootScreen OnResume",
            ],
            Log);
        Assert.True(Manager.IsScreenOpened<RootScreen>());
        Assert.False(Manager.IsScreenOpened(middle));
    }

    [Fact]
    public void A_screen_below_the_top_counts_as_opened()
    {
        _stage.Push<RootScreen>();
        _stage.Push<MiddleScreen>();
        _stage.Push<TopScreen>();

        Assert.True(Manager.IsScreenOpened<MiddleScreen>());
        Assert.False(Manager.IsScreenOpened<PayloadScreen>());
    }

    [Fact]
    public void Navigate_to_pops_to_the_root_without_animation_then_pushes()
    {
        _stage.Push<RootScreen>();
        _stage.Push<MiddleScreen>();
        _stage.Push<TopScreen>();
        Log.Clear();

        // The false applies to the push.
        _stage.Manager.NavigateToAsync<PayloadScreen, TextPayload>(new TextPayload { Text = "p" }, false);

        Assert.Equal(["PayloadScreen", "RootScreen"], Stack());
        // RootScreen resumes twice: once as the new top when MiddleScreen is popped, and once more
        // when the pop to root ends. Only then does the push take its focus away.
        Assert.Equal(
            [
                "TopScreen OnExit", "TopScreen hide at once", "TopScreen OnDestroying", "TopScreen released", "TopScreen hidden by manager", "MiddleScreen OnResume",
                "MiddleScreen OnExit", "MiddleScreen hide at once", "MiddleScreen OnDestroying", "MiddleScreen released", "MiddleScreen hidden by manager", "RootScreen OnResume",
                "RootScreen OnResume",
                "RootScreen OnFocusLost", "PayloadScreen created", "PayloadScreen OnInit sees nothing", "PayloadScreen OnEntering sees p", "PayloadScreen show at once",
            ],
            Log);
    }

    [Fact]
    public void With_the_root_closable_pop_to_root_empties_the_stack_without_a_final_resume()
    {
        // This test needs its own stage because the shared one forbids closing the root.
        using var stage = new NavigationStage(canCloseLastScreen: true);
        stage.Push<RootScreen>();
        stage.Push<TopScreen>();
        stage.Log.Clear();

        stage.Manager.PopToRootScreen();

        Assert.Empty(stage.Manager.ScreenStack);
        // Single fails on a second match too. The one resume comes from popping TopScreen; once
        // the root has gone there is nothing left to resume.
        Assert.Equal("RootScreen OnResume", stage.Log.Single(e => e.EndsWith("OnResume")));
        Assert.Equal("RootScreen hidden by manager", stage.Log[^1]);
    }

    [Fact]
    public void A_push_without_template_fails_gives_the_blocker_back_and_resumes_the_previous_top()
    {
        _stage.Push<RootScreen>();
        Log.Clear();

        // The stage lists no template for UnknownScreen, so the push fails after the root has
        // already lost focus.
        var push = Manager.PushScreenAsync<UnknownScreen>(true);

        Assert.Throws<InvalidOperationException>(() => push.GetAwaiter().GetResult());
        // The failed push must hand focus back, otherwise the root would stay on top without ever
        // being resumed. No "created" entry appears, since the failure comes before a screen
        // exists.
        Assert.Equal(["RootScreen OnFocusLost", "RootScreen OnResume"], Log);
        Assert.False(_stage.Blockers.IsLocked);
        Assert.True(_stage.Raycaster.Enabled);
    }

    [Fact]
    public void Nested_blockers_keep_the_raycaster_off_until_the_last_is_given_back()
    {
        var first = _stage.Blockers.CreateBlocker();
        var second = _stage.Blockers.CreateBlocker();
        Assert.False(_stage.Raycaster.Enabled);

        // With two blockers held, giving back the first leaves one, so the raycaster must stay
        // off.
        first.Dispose();
        Assert.False(_stage.Raycaster.Enabled);

        second.Dispose();
        Assert.True(_stage.Raycaster.Enabled);
    }

    [Fact]
    public void The_blocker_is_held_only_while_the_template_loads()
    {
        var gated = new GatedProvider();
        // A second manager is built over a provider whose load the test controls. It shares the
        // stage's blocker creator, so the stage's raycaster shows when the load holds input back.
        var manager = new NavigationManager(_stage.World.Create("Other"), gated, new PassThroughCreator(), _stage.Blockers, false);

        var push = manager.PushScreenAsync<RootScreen>(false);
        Assert.False(_stage.Raycaster.Enabled);

        // Ending the load with null makes the push fail, and the raycaster must come back on in
        // that case as well.
        gated.Gate.SetResult(null);
        Assert.Throws<InvalidOperationException>(() => push.GetAwaiter().GetResult());
        Assert.True(_stage.Raycaster.Enabled);
    }

    [Fact]
    public void A_screen_destroyed_with_its_scene_still_ends_its_close_waits()
    {
        _stage.Push<RootScreen>();
        var top = _stage.Push<TopScreen>();
        var close = top.WaitForClose();
        Log.Clear();

        // The object is destroyed directly and not through the manager, so no pop runs that could
        // end the waits.
        top.SceneObject.Destroy();
        _stage.Step();

        Assert.True(close.GetAwaiter().IsCompleted);
        Assert.True(top.CloseScreenTask.GetAwaiter().IsCompleted);
        // A wait asked for after the screen has gone must end at once, or its caller would hang.
        Assert.True(top.WaitForClose().GetAwaiter().IsCompleted);
    }

    public sealed class UnknownScreen : LoggingScreen
    {
    }

    /// <summary>
    /// Keeps each GetScreen call pending until the test sets the result of Gate, and reports the
    /// screen as loading for just as long.
    /// </summary>
    private sealed class GatedProvider : BaseScreenProvider
    {
        public PromiseCompletionSource<ScreenWithoutPayload?> Gate { get; } = new();

        /// <summary>
        /// The class constraint is repeated because on an override T? would otherwise be read as a
        /// nullable value type.
        /// </summary>
        public override async Promise<T?> GetScreen<T>()
            where T : class => (T?)await Gate.promise;

        public override bool IsScreenLoading<T>()
            where T : class => !Gate.promise.GetAwaiter().IsCompleted;
    }

    /// <summary>
    /// Gives back the template itself as the screen, with no copy made and nothing injected.
    /// </summary>
    private sealed class PassThroughCreator : IScreenCreator
    {
        public TScreen CreateScreen<TScreen>(TScreen template)
            where TScreen : ScreenWithoutPayload => template;
    }
}
