/*
 * Tests the service that loads curtains by id and falls back to a default one. The constructor
 * fills a template factory with two curtains and one plain object, and the Service helper builds
 * the service under test around it. Creating the service already starts the load; stepping the
 * stage carries it on, and waiters are released when the whole list is done. Results are judged by
 * the curtains handed out, the requests the factory recorded and the logged errors.
 */
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios.Transitions;

public sealed class ScenesTransitionServiceTests : IDisposable
{
    private readonly SceneStage _stage = new();
    private readonly TemplateTransitionFactory _factory;

    public ScenesTransitionServiceTests()
    {
        _factory = new TemplateTransitionFactory(_stage.Invoker.Transform);
        _factory.Templates["Logo"] = Curtains.Template(_stage.Host, "Logo");
        _factory.Templates["TransitionRR"] = Curtains.Template(_stage.Host, "TransitionRR");
        // A template without a BoolAnimator: the factory knows the id but has no curtain to give
        // for it.
        _factory.Templates["Plain"] = _stage.Host.CreateTemplate("Plain");
    }

    public void Dispose() => _stage.Dispose();

    private ScenesTransitionService Service(params string[] ids) =>
        new(_factory, _stage.Invoker.Transform, Curtains.Template(_stage.Host, "Default"), ids);

    /// <summary>
    /// Looks at the promise without waiting, so a test can also assert that it is still pending.
    /// </summary>
    private static bool Done(Promise promise) => promise.GetAwaiter().IsCompleted;

    [Fact]
    public void Loads_one_id_after_another_and_hands_out_each_curtain_or_the_default()
    {
        var service = Service("Logo", "Missing", "Plain", "TransitionRR");
        // The first request is made inside the constructor, and the second id is not asked for
        // until the first has ended.
        Assert.Equal(["Logo"], _factory.Requests);
        _stage.Step(10);

        Assert.Equal(["Logo", "Missing", "Plain", "TransitionRR"], _factory.Requests);
        // Sorted first, so the test does not depend on the order in which LoadedIds lists them.
        Assert.Equal(["Logo", "TransitionRR"], service.LoadedIds.Order());
        Assert.Equal("Logo", service.GetTransition("Logo").Name);
        // The curtain handed out is a live copy, not the registered template.
        Assert.False(service.GetTransition("Logo").SceneObject.IsTemplate);
        // An empty id, a null id, an id the factory lacks and one without an animator all lead to
        // the same default object.
        Assert.Same(service.GetDefaultTransition(), service.GetTransition(""));
        Assert.Same(service.GetDefaultTransition(), service.GetTransition(null));
        Assert.Same(service.GetDefaultTransition(), service.GetTransition("Missing"));
        Assert.Same(service.GetDefaultTransition(), service.GetTransition("Plain"));
        Assert.Equal(_stage.Invoker.Transform, service.GetDefaultTransition().Transform.Parent);
    }

    [Fact]
    public void Waits_queue_during_the_load_and_end_at_its_end_first_caller_first()
    {
        var service = Service("Logo", "TransitionRR");
        var order = new List<string>();
        async Promise Wait(string name)
        {
            await service.WaitForTransitionsLoad();
            order.Add(name);
        }

        // Each call runs up to its await before returning, so "first" is queued ahead of "second".
        Wait("first").Forget();
        Wait("second").Forget();
        // One step is too short for two ids loaded in turn, so no waiter may have been released
        // yet.
        _stage.Step();
        Assert.Empty(order);

        _stage.Step(5);

        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void With_nothing_to_load_a_wait_ends_on_the_next_pass_never_inside_the_call()
    {
        var service = Service();

        var wait = service.WaitForTransitionsLoad();
        // Even with an empty list the promise is still pending here, so a caller's code after the
        // await cannot run inside the call itself.
        Assert.False(Done(wait));

        _stage.Step();
        Assert.True(Done(wait));
    }

    [Fact]
    public void A_repeated_id_is_logged_and_skipped_and_the_waiters_still_end()
    {
        var service = Service("Logo", "Logo", "TransitionRR");
        var wait = service.WaitForTransitionsLoad();
        _stage.Step(10);

        Assert.True(Done(wait));
        // The second "Logo" never reaches the factory, and the id after it is still loaded.
        Assert.Equal(["Logo", "TransitionRR"], _factory.Requests);
        Assert.Equal(2, service.LoadedIds.Count);
        Assert.Contains(_stage.Errors(), e => e.Contains("'Logo' is listed more than once"));
    }

    [Fact]
    public void A_factory_that_throws_counts_as_a_failed_id_and_the_load_goes_on()
    {
        // "Bad" comes first, so "Logo" loads only if the exception does not stop the loop.
        var service = new ScenesTransitionService(new ThrowingFactory(_factory), _stage.Invoker.Transform, Curtains.Template(_stage.Host), ["Bad", "Logo"]);
        var wait = service.WaitForTransitionsLoad();
        _stage.Step(10);

        Assert.True(Done(wait));
        Assert.Equal(["Logo"], service.LoadedIds);
        Assert.Contains(_stage.Errors(), e => e.Contains("broken template"));
    }

    [Fact]
    public void Releasing_destroys_the_loaded_curtains_and_keeps_the_default()
    {
        var service = Service("Logo");
        _stage.Step(5);
        // Taken before the release, because afterwards the same id gives the default and the old
        // curtain could not be checked.
        var logo = service.GetTransition("Logo");

        service.ReleaseTransitions();
        _stage.Step();

        Assert.False(EngineObject.IsAlive(logo));
        Assert.Equal(1, _factory.Unloads);
        Assert.Same(service.GetDefaultTransition(), service.GetTransition("Logo"));
        Assert.True(EngineObject.IsAlive(service.GetDefaultTransition()));
    }

    [Fact]
    public void A_default_template_without_a_bool_animator_is_refused()
    {
        // The refusal comes from the constructor, before any id is loaded; the id list is empty.
        Assert.Throws<ArgumentException>(() => new ScenesTransitionService(_factory, null, _stage.Host.CreateTemplate("Bare"), []));
    }

    private sealed class ThrowingFactory(ITransitionFactory inner) : ITransitionFactory
    {
        /// <summary>
        /// Not an async method, so the exception leaves the call directly instead of arriving
        /// through the returned promise.
        /// </summary>
        public Promise<Galvor.Core.BoolAnimator?> CreateAsync(string id) =>
            id == "Bad" ? throw new InvalidOperationException("broken template") : inner.CreateAsync(id);

        public void UnloadAll() => inner.UnloadAll();
    }
}
