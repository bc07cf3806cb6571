using System.Diagnostics.CodeAnalysis;

namespace Tumbli.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active flag, a transform (always the first
/// component) and components. Component lookups accept a class, a base class or an interface; the
/// list forms append to the caller's list without emptying it, and the in-children forms walk
/// depth-first in sibling order, self first, skipping inactive objects unless asked.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    internal readonly List<Component> _components = new(4);
    internal readonly EngineHost _host;
    internal Scene _scene;
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal bool _destroyRequested;
    internal bool _destroyInProgress;
    private readonly Transform _transform;
    private string _name;
    private string _tag = DefaultTag;

    /// <summary>Creates an active object at the root of the current host's active scene.</summary>
    public SceneObject(string name = "SceneObject")
        : this(name, null)
    {
    }

    /// <summary>Creates an active object under <paramref name="parent"/>, or at the root of the current host's active scene.</summary>
    public SceneObject(string name, Transform? parent)
        : this(HostFor(parent), name, LiveParent(parent), activeSelf: true)
    {
        if (_host.ActivationSuspended)
        {
            _host.DeferActivation(this);
        }
    }

    /// <summary>Creates the object without activation callbacks; callers that build whole hierarchies activate them afterwards.</summary>
    internal SceneObject(EngineHost host, string name, Transform? parent, bool activeSelf, Scene? scene = null)
    {
        _host = host;
        _name = name ?? string.Empty;
        _activeSelf = activeSelf;
        _transform = new Transform();
        _transform._sceneObject = this;
        _components.Add(_transform);
        if (parent is not null)
        {
            _scene = parent.SceneObject._scene;
            parent._children.Add(_transform);
            _transform._parent = parent;
            _activeInHierarchy = activeSelf && parent.SceneObject._activeInHierarchy;
        }
        else
        {
            _scene = scene ?? host.CreationScene;
            _scene._roots.Add(this);
            _activeInHierarchy = activeSelf;
        }

        parent?.NotifyChildrenChanged();
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public Transform Transform => _transform;

    /// <summary>The tag <see cref="FindWithTag"/> looks for; empty or null reads as "Untagged".</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? DefaultTag : value;
    }

    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>True from the call to <see cref="Destroy"/> on this object or a parent.</summary>
    public bool IsDestroying
    {
        get
        {
            for (var t = _transform; t is not null; t = t._parent)
            {
                if (t.SceneObject._destroyRequested)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public Scene Scene => _scene;

    /// <summary>Tells the object's <see cref="IObjectDestroyed"/> components that it is going.</summary>
    internal void NotifyDestroyed() => Tell<IObjectDestroyed>(static r => r.OnObjectDestroyed(), nameof(IObjectDestroyed.OnObjectDestroyed));

    /// <summary>Calls every live component that implements <typeparamref name="T"/>; one that throws is logged and the others are still called.</summary>
    internal void Tell<T>(Action<T> call, string callback)
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T receiver && !_components[i].IsDestroyed)
            {
                try
                {
                    call(receiver);
                }
                catch (Exception e)
                {
                    _host.ReportCallbackException(e, _components[i], callback);
                }
            }
        }
    }

    public EngineHost Host => _host;

    /// <summary>Whether the object is a template (see <see cref="EngineHost.CreateTemplate"/>): it never receives callbacks.</summary>
    public bool IsTemplate => _scene.HoldsTemplates;

    public int ComponentCount => _components.Count;

    public Component GetComponentAt(int index) => _components[index];

    /// <summary>Activates or deactivates the object; enable and disable callbacks follow at once.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        _host.ApplyActiveChange(this);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component of a type known at run time; it must derive from <see cref="Component"/> and have a public parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform) || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type.FullName} is not a component type with a public parameterless constructor.", nameof(type));
        }

        return Attach((Component)Activator.CreateInstance(type)!);
    }

    private Component Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to '{Name}': the object was destroyed.");
        }

        AttachSilently(component);
        if (component is Behaviour behaviour && _activeInHierarchy && !_scene.HoldsTemplates)
        {
            if (_host.ActivationSuspended)
            {
                _host.DeferActivation(this);
            }
            else
            {
                behaviour.EnsureCreated();
                behaviour.EnsureEnabled();
            }
        }

        return component;
    }

    internal void AttachSilently(Component component)
    {
        if (component._sceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component._sceneObject.Name}'.");
        }

        component._sceneObject = this;
        _components.Add(component);
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (class, base class or interface), or none.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        var components = _components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Appends every <typeparamref name="T"/> of this object, in component order.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        var components = _components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed)
            {
                results.Add(found);
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth-first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        var children = _transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every <typeparamref name="T"/> of this object and its descendants, depth-first in sibling order, self first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = _transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = _transform; t is not null; t = t._parent)
        {
            var owner = t.SceneObject;
            if ((includeInactive || owner.ActiveInHierarchy) && owner.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Destroys the object and its children at the end of the frame (children last to first, then
    /// the object). <see cref="IsDestroying"/> is true at once, <see cref="EngineObject.IsDestroyed"/>
    /// once it has been carried out.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed || _destroyRequested)
        {
            return;
        }

        _destroyRequested = true;
        _host.QueueDestroy(this);
    }

    /// <summary>Moves this root object into the scene of survivors, which single scene loads leave alone.</summary>
    public void SurviveSceneLoads()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (_transform._parent is not null)
        {
            _host.Log.Warning($"'{Name}' is not a root object; only root objects can survive scene loads.");
            return;
        }

        if (_scene.HoldsTemplates)
        {
            _host.Log.Warning($"'{Name}' is a template; templates already outlive scene loads.");
            return;
        }

        var surviving = _host.Scenes.SurvivingScene;
        if (_scene == surviving)
        {
            return;
        }

        _scene._roots.Remove(this);
        surviving._roots.Add(this);
        SetSceneOfTree(surviving);
    }

    internal void SetSceneOfTree(Scene scene)
    {
        _scene = scene;
        var children = _transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.SetSceneOfTree(scene);
        }
    }

    /// <summary>
    /// Deep-copies the template hierarchy under <paramref name="parent"/> (or at the root of the
    /// active scene): every component is cloned, references that point inside the hierarchy are
    /// remapped to the copies. An inactive template gives an inactive copy whose callbacks have not run.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        ObjectCopier.Instantiate(template, parent, null, null);

    /// <summary>
    /// As <see cref="Instantiate(SceneObject, Transform?)"/>, calling <paramref name="beforeCallbacks"/>
    /// with the copy after its references were remapped and before any of its callbacks ran (the
    /// place to inject dependencies).
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent, Action<SceneObject> beforeCallbacks)
    {
        ArgumentNullException.ThrowIfNull(beforeCallbacks);
        return ObjectCopier.Instantiate(template, parent, beforeCallbacks, null);
    }

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T componentOfTemplate, Transform? parent = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(componentOfTemplate);
        return ObjectCopier.InstantiateComponent(componentOfTemplate, parent, null);
    }

    /// <summary>As <see cref="Instantiate{T}(T, Transform?)"/> with a call before the copy's callbacks.</summary>
    public static T Instantiate<T>(T componentOfTemplate, Transform? parent, Action<SceneObject> beforeCallbacks)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(componentOfTemplate);
        ArgumentNullException.ThrowIfNull(beforeCallbacks);
        return ObjectCopier.InstantiateComponent(componentOfTemplate, parent, beforeCallbacks);
    }

    /// <summary>The first active object with the tag in the current host's loaded scenes, or none.</summary>
    public static SceneObject? FindWithTag(string tag) => EngineHost.Current?.FindWithTag(tag);

    /// <summary>Appends the active objects with the tag in the current host's loaded scenes.</summary>
    public static void FindObjectsWithTag(string tag, List<SceneObject> results) =>
        EngineHost.Current?.FindObjectsWithTag(tag, results);

    private static EngineHost HostFor(Transform? parent)
    {
        if (parent is not null && !parent.IsDestroyed)
        {
            return parent.Host;
        }

        var host = EngineHost.Current
            ?? throw new InvalidOperationException("No engine host is current on this thread: create an EngineHost (or give a parent) before creating scene objects.");
        ObjectDisposedException.ThrowIf(host.IsDisposed, host);
        return host;
    }

    private static Transform? LiveParent(Transform? parent)
    {
        if (parent is not null && parent.IsDestroyed)
        {
            parent._sceneObject?._host.Log.Error("The parent given for a new object was destroyed; the object was created at the scene root.");
            return null;
        }

        return parent;
    }
}
