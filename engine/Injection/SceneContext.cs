using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>
/// The container of one scene, a child of the whole-run <see cref="ProjectContext"/>'s. When the
/// context is created (for a scene load: after the builder returned, when the scene's creation
/// callbacks run) it starts the whole-run context if needed, runs its installers in the order they
/// were added, injects every component of its scene (inactive ones included), then starts the
/// container: non-lazy singles, then the initializables. Its tickables run every frame; the
/// container is disposed when the context's object is destroyed, with the scene.
/// </summary>
/// <remarks>
/// Put the context on the scene's first root object: components whose creation callback runs
/// before the context's are injected only afterwards (a warning names them). Dependencies are
/// always there from <c>OnStart</c> on. Objects made later must come through the container
/// (<see cref="Container.InstantiateTemplate(SceneObject, Transform?, object[])"/>) to be injected.
/// </remarks>
public sealed class SceneContext : Behaviour
{
    private readonly List<object> _installers = [];
    private Container? _container;
    private ContextFrameHooks? _hooks;

    /// <summary>The scene's container; only there once the context runs.</summary>
    public Container Container =>
        _container ?? throw new InjectionException($"The SceneContext on '{Name}' is not running yet.");

    public bool IsRunning => _container is not null;

    public void AddInstaller(SceneInstaller installer) => AddInstallerCore(installer);

    public void AddInstaller(Installer installer) => AddInstallerCore(installer);

    /// <summary>Installs, injects the scene and starts; normally done by the context's creation callback. Runs once.</summary>
    public void Run()
    {
        if (IsRunning)
        {
            return;
        }

        var owner = SceneObject;
        var project = ProjectContext.For(owner.Host);
        project.Run();
        var container = project.Container.CreateSubContainer();
        container.NewObjectFactory = name => owner.Host.CreateObject(name);
        _container = container;

        var installers = new HashSet<Component>();
        foreach (var installer in _installers)
        {
            switch (installer)
            {
                case SceneInstaller component:
                    installers.Add(component);
                    container.Install(component);
                    break;
                case Installer plain:
                    container.Install(plain);
                    break;
            }
        }

        var roots = new List<SceneObject>();
        owner.Scene.GetRootObjects(roots);
        WarnAboutEarlyCreations(roots);
        var path = new ResolutionPath();
        foreach (var root in roots)
        {
            container.InjectTree(root, [], [], path, installers, contextRoot: null);
        }

        container.Start();
        _hooks = new ContextFrameHooks(owner.Host, container);
    }

    protected override void OnCreated() => Run();

    protected override void OnDestroyed()
    {
        _hooks?.Remove();
        _hooks = null;
        _container?.Dispose();
    }

    private void AddInstallerCore(object installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        if (IsRunning)
        {
            throw new InjectionException($"The SceneContext on '{Name}' already runs; add installers while building the scene.");
        }

        _installers.Add(installer);
    }

    private void WarnAboutEarlyCreations(List<SceneObject> roots)
    {
        var early = new List<string>();
        var behaviours = new List<Behaviour>();
        foreach (var root in roots)
        {
            behaviours.Clear();
            root.GetComponentsInChildren(behaviours, includeInactive: true);
            foreach (var behaviour in behaviours)
            {
                if (behaviour._created && behaviour != this && behaviour is not SceneInstaller
                    && TypeInjectionInfo.Get(behaviour.GetType()) is { } info
                    && (info.Members.Length > 0 || info.Methods.Length > 0))
                {
                    early.Add($"{behaviour.GetType().Name} on '{behaviour.Name}'");
                }
            }
        }

        if (early.Count > 0)
        {
            Log.Warning($"SceneContext on '{Name}': {string.Join(", ", early)} ran OnCreated before the scene was injected; make the context's object the scene's first root object.");
        }
    }
}
