using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>
/// A sub-container for one object and its children, such as a dialog: when the container that
/// injects the object (usually through <see cref="Container.InstantiateTemplate(SceneObject, Transform?, object[])"/>)
/// reaches it, the context makes a child container of it, runs its installers, injects its own
/// hierarchy from the child container and starts it. The child container is disposed when the
/// object is destroyed (or with its parent container, whichever comes first).
/// </summary>
public sealed class ObjectContext : Behaviour, ICopyHook
{
    private readonly List<SceneInstaller> _installers = [];
    private Container? _container;
    private ContextFrameHooks? _hooks;

    /// <summary>The context's own container; only there once the context ran.</summary>
    public Container Container =>
        _container ?? throw new InjectionException($"The ObjectContext on '{Name}' has not been injected by a container yet.");

    public bool IsRunning => _container is not null;

    /// <summary>Adds an installer (usually on this object) to run into the context's container, in the order added.</summary>
    public void AddInstaller(SceneInstaller installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        if (IsRunning)
        {
            throw new InjectionException($"The ObjectContext on '{Name}' already runs; add installers before it is injected.");
        }

        _installers.Add(installer);
    }

    /// <summary>A copy of a context that already ran (a prototype placed in a scene) starts without a container of its own.</summary>
    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        _container = null;
        _hooks = null;
    }

    internal void RunUnder(Container parent, TypedArgument[] arguments, bool[] usedByAny)
    {
        if (IsRunning)
        {
            return;
        }

        var container = parent.CreateSubContainer();
        var owner = SceneObject;
        container.NewObjectFactory = name => owner.Host.CreateObject(name, owner.Transform);
        _container = container;
        var installers = new HashSet<Component>(_installers);
        foreach (var installer in _installers)
        {
            container.Install(installer);
        }

        container.InjectTree(owner, arguments, usedByAny, new ResolutionPath(), installers, contextRoot: owner);
        container.Start();
        _hooks = new ContextFrameHooks(owner.Host, container);
    }

    protected override void OnCreated()
    {
        if (!IsRunning)
        {
            Log.Error($"The ObjectContext on '{Name}' was not injected by a container; make the object with InstantiateTemplate or inject it with InjectSceneObject.");
        }
    }

    protected override void OnDestroyed()
    {
        _hooks?.Remove();
        _hooks = null;
        _container?.Dispose();
    }
}
