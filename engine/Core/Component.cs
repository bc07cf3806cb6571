using System.Diagnostics.CodeAnalysis;

namespace Tumbli.Engine.Core;

/// <summary>A part of a scene object. Lookups are forwarded to the object it sits on.</summary>
public abstract class Component : EngineObject
{
    internal SceneObject? _sceneObject;
    internal bool _destroyRequested;

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object; add it with AddComponent.");

    public Transform Transform => SceneObject.Transform;

    public EngineHost Host => SceneObject.Host;

    /// <summary>The name of the object it sits on.</summary>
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

    /// <summary>True from the call to <see cref="Destroy"/> on this component, its object or a parent.</summary>
    public bool IsDestroying => _destroyRequested || (_sceneObject?.IsDestroying ?? false);

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => SceneObject.TryGetComponent(out component);

    /// <inheritdoc cref="SceneObject.GetComponents{T}"/>
    public void GetComponents<T>(List<T> results)
        where T : class => SceneObject.GetComponents(results);

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren{T}"/>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren(results, includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public virtual void Destroy()
    {
        if (IsDestroyed || _destroyRequested || _sceneObject is null)
        {
            return;
        }

        _destroyRequested = true;
        _sceneObject._host.QueueDestroy(this);
    }
}
