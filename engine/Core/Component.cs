namespace Tumbli.Engine.Core;

/// <summary>A part of a scene object. Lookups are forwarded to the object it sits on.</summary>
public abstract class Component : EngineObject
{
    internal SceneObject? _sceneObject;

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object; add it with AddComponent.");

    public Transform Transform => SceneObject.Transform;

    public EngineHost Host => SceneObject.Host;

    public override string Name
    {
        get => _sceneObject?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>True from the call to <see cref="Destroy"/> (or its object's) until the destroy is carried out.</summary>
    public bool IsDestroying { get; internal set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        SceneObject.TryGetComponent(out component);

    public void GetComponents<T>(List<T> results) where T : class => SceneObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren(results, includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Removes this component at the end of the frame.</summary>
    public virtual void Destroy() => throw new NotImplementedException();
}
