using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>
/// The whole-run context of one host: its container is the parent of every scene's container.
/// The composition root adds the whole-run installers; the context runs when the first
/// <see cref="SceneContext"/> starts (or when <see cref="Run"/> is called): it installs, injects
/// the hierarchies of its scene installers, starts the container and ticks it every frame until
/// the host is disposed.
/// </summary>
/// <remarks>
/// A scene installer added here has its root object moved among the objects that survive scene
/// loads, so the scene objects it binds live as long as its bindings. Objects made for its
/// <see cref="BindingBuilder.FromNewComponentOnNewSceneObject"/> bindings survive scene loads too.
/// </remarks>
public sealed class ProjectContext
{
    private readonly EngineHost _host;
    private readonly List<object> _installers = [];
    private ContextFrameHooks? _hooks;

    private ProjectContext(EngineHost host)
    {
        _host = host;
        Container = new Container
        {
            NewObjectFactory = name =>
            {
                var created = host.CreateObject(name);
                created.SurviveSceneLoads();
                return created;
            },
        };
    }

    /// <summary>The whole-run container; bindings can be added before the context runs.</summary>
    public Container Container { get; }

    public bool IsRunning { get; private set; }

    /// <summary>The host's whole-run context, made on first call.</summary>
    public static ProjectContext For(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<ProjectContext>(out var context))
        {
            context = new ProjectContext(host);
            host.Services.Set(context);
        }

        return context;
    }

    public void AddInstaller(Installer installer) => AddInstallerCore(installer);

    /// <summary>Adds a scene installer; its root object is made to survive scene loads.</summary>
    public void AddInstaller(SceneInstaller installer)
    {
        AddInstallerCore(installer);
        var root = installer.Transform;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        root.SceneObject.SurviveSceneLoads();
    }

    /// <summary>Installs, injects the installers' objects and starts; runs once.</summary>
    public void Run()
    {
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        var installers = new HashSet<Component>();
        var roots = new List<SceneObject>();
        foreach (var installer in _installers)
        {
            switch (installer)
            {
                case SceneInstaller component:
                    installers.Add(component);
                    Container.Install(component);
                    var root = component.Transform;
                    while (root.Parent is { } parent)
                    {
                        root = parent;
                    }

                    if (!roots.Contains(root.SceneObject))
                    {
                        roots.Add(root.SceneObject);
                    }

                    break;
                case Installer plain:
                    Container.Install(plain);
                    break;
            }
        }

        var path = new ResolutionPath();
        foreach (var root in roots)
        {
            Container.InjectTree(root, [], [], path, installers, contextRoot: null);
        }

        Container.Start();
        _hooks = new ContextFrameHooks(_host, Container);
        var lifetime = _host.CreateObject("ProjectContext");
        lifetime.SurviveSceneLoads();
        lifetime.AddComponent<ContextLifetime>().Ended = End;
    }

    private void End()
    {
        _hooks?.Remove();
        _hooks = null;
        Container.Dispose();
    }

    private void AddInstallerCore(object installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        if (IsRunning)
        {
            throw new InjectionException("The ProjectContext already runs; add whole-run installers before the first scene context starts.");
        }

        _installers.Add(installer);
    }
}
