/*
 * Tests ObjectContext, which gives each copy of a template its own container below the one that
 * made the copy. The constructor prepares a scene container and a dialog template with a context,
 * an installer and two views; the tests copy it with InstantiateTemplate and pass a Payload to
 * tell the copies apart. The injected members of DialogView show which container supplied what,
 * and the trace records the life of each Resource. Host steps drive the ticks, and destroying the
 * object ends its container.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class ObjectContextTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly Container _scene = new();
    private readonly List<string> _trace = [];
    private readonly SceneObject _dialogTemplate;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so host, scene container, trace and
    /// template start fresh every time.
    /// </summary>
    public ObjectContextTests()
    {
        _scene.BindInstance(_trace);
        _scene.BindInstance("scene");
        // The same class as the dialog's own single but with another name, so a test can check
        // that closing a dialog leaves this one alone.
        _scene.BindInterfacesAndSelfTo<Resource>().AsSingle().WithArguments("scene resource");

        _dialogTemplate = _host.CreateTemplate("Dialog");
        var context = _dialogTemplate.AddComponent<ObjectContext>();
        var installer = _dialogTemplate.AddComponent<DialogInstaller>();
        // The installer binds a Resource in the copy's own container, which takes precedence over
        // the one bound in the scene.
        context.AddInstaller(installer);
        _dialogTemplate.AddComponent<DialogView>();
        // Placed below the dialog so that two views at different depths depend on one context and
        // must share its single.
        _host.CreateObject("Button", _dialogTemplate.Transform).AddComponent<DialogView>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_copy_gets_its_own_container_over_the_one_that_made_it()
    {
        var first = _scene.InstantiateTemplate(_dialogTemplate, null, new Payload("first"));
        var second = _scene.InstantiateTemplate(_dialogTemplate, null, new Payload("second"));

        var firstViews = Views(first);
        // Label comes from the scene container and Payload from the extra argument. Both must
        // reach the view on the child object too, not only the one on the root.
        Assert.All(firstViews, v => Assert.Equal(("scene", "first"), (v.Label, v.Payload.Text)));
        Assert.Same(firstViews[0].Resource, firstViews[1].Resource);
        Assert.NotSame(firstViews[0].Resource, Views(second)[0].Resource);
        Assert.Same(_scene, first.GetComponent<ObjectContext>()!.Container.Parent);
    }

    [Fact]
    public void Destroying_the_object_disposes_its_own_singles_only_and_stops_its_ticks()
    {
        var dialog = _scene.InstantiateTemplate(_dialogTemplate, null, new Payload("only"));
        var dialogContainer = dialog.GetComponent<ObjectContext>()!.Container;
        var sceneResource = _scene.Resolve<Resource>();
        _host.Step(0.016f);
        Assert.Equal("dialog resource ticked", _trace[^1]);

        dialog.Destroy();
        _host.Step(0.016f);
        // Drops the tick lines so far, however many there are. The next step must add none, so the
        // exact comparison below also proves that ticking has stopped.
        _trace.RemoveAll(line => line.EndsWith("ticked", StringComparison.Ordinal));
        _host.Step(0.016f);

        Assert.Equal(["dialog resource initialized", "dialog resource disposed"], _trace);
        Assert.False(sceneResource.Disposed);
        Assert.True(dialogContainer.IsDisposed);
    }

    [Fact]
    public void A_copy_of_a_context_that_already_ran_gets_a_container_of_its_own()
    {
        var prototype = _scene.InstantiateTemplate(_dialogTemplate, null, new Payload("prototype"));
        prototype.SetActive(false);

        var copy = _scene.InstantiateTemplate(prototype, null, new Payload("copy"));

        // The prototype already has a container and a Payload when it is copied. Neither may carry
        // over: the copy must show its own text and hold its own Resource.
        Assert.Equal("copy", Views(copy)[0].Payload.Text);
        Assert.NotSame(Views(prototype)[0].Resource, Views(copy)[0].Resource);
    }

    [Fact]
    public void An_object_context_never_injected_reports_it()
    {
        // Added directly through the host, so no container injects it. The mistake is expected as
        // an error entry in the log, not as an exception.
        _host.CreateObject("Loose").AddComponent<ObjectContext>();

        Assert.Contains(_host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("was not injected", StringComparison.Ordinal));
    }

    private static List<DialogView> Views(SceneObject dialog)
    {
        var views = new List<DialogView>();
        // Inactive objects have to be included because one test reads the views of a prototype
        // that it has switched off.
        dialog.GetComponentsInChildren(views, includeInactive: true);
        return views;
    }

    private sealed record Payload(string Text);

    private sealed class Resource(List<string> trace, string name) : IInitializable, ITickable, IDisposable
    {
        public bool Disposed { get; private set; }

        public void Initialize() => trace.Add($"{name} initialized");

        public void Tick() => trace.Add($"{name} ticked");

        public void Dispose()
        {
            Disposed = true;
            trace.Add($"{name} disposed");
        }
    }

    private sealed class DialogInstaller : SceneInstaller
    {
        /// <summary>
        /// Container is the one that belongs to the copy, so AsSingle here means one Resource for
        /// each dialog.
        /// </summary>
        public override void InstallBindings() =>
            Container.BindInterfacesAndSelfTo<Resource>().AsSingle().WithArguments("dialog resource");
    }

    private sealed class DialogView : Behaviour
    {
        [Inject]
        public string Label { get; private set; } = string.Empty;

        [Inject]
        public Resource Resource { get; private set; } = null!;

        [Inject]
        public Payload Payload { get; private set; } = null!;
    }
}
