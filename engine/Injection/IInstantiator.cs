using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>
/// Makes new objects with their dependencies filled in from a container. Factories and scene
/// components that create things at run time take this rather than the whole container.
/// </summary>
public interface IInstantiator
{
    /// <summary>
    /// Makes a <typeparamref name="T"/> through its constructor. Each extra argument fills the
    /// first constructor parameter, [Inject] member or method parameter of its type; the rest is
    /// resolved. An extra argument that nothing takes is an error.
    /// </summary>
    T Instantiate<T>(params object[] extraArguments)
        where T : class;

    /// <inheritdoc cref="Instantiate{T}(object[])"/>
    object Instantiate(Type type, params object[] extraArguments);

    /// <summary>Fills the [Inject] members and calls the [Inject] methods of an existing object.</summary>
    void Inject(object target, params object[] extraArguments);

    /// <inheritdoc cref="Container.InjectSceneObject"/>
    void InjectSceneObject(SceneObject root, params object[] extraArguments);

    /// <inheritdoc cref="Container.InstantiateComponent{T}(SceneObject, object[])"/>
    T InstantiateComponent<T>(SceneObject target, params object[] extraArguments)
        where T : Component;

    /// <inheritdoc cref="Container.InstantiateTemplate(SceneObject, Transform?, object[])"/>
    SceneObject InstantiateTemplate(SceneObject template, Transform? parent, params object[] extraArguments);

    /// <inheritdoc cref="Container.InstantiateTemplate{T}(T, Transform?, object[])"/>
    T InstantiateTemplate<T>(T templateComponent, Transform? parent, params object[] extraArguments)
        where T : Component;
}
