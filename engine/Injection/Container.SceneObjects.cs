using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>The container's work on scene objects: injecting hierarchies, adding components and copying templates with injection.</summary>
public sealed partial class Container
{
    /// <summary>
    /// Makes the objects of <see cref="BindingBuilder.FromNewComponentOnNewSceneObject"/> bindings
    /// and factories; set by the owning context and passed on to sub-containers.
    /// </summary>
    internal Func<string, SceneObject>? NewObjectFactory { get; set; }

    /// <summary>
    /// Injects every component of <paramref name="root"/> and its children, inactive ones
    /// included, depth first in sibling order. An object below with an <see cref="ObjectContext"/>
    /// gets that context's own sub-container instead. Each extra argument is offered to every
    /// component; one that no component takes is an error.
    /// </summary>
    public void InjectSceneObject(SceneObject root, params object[] extraArguments)
    {
        ArgumentNullException.ThrowIfNull(root);
        ThrowIfDisposed();
        var arguments = TypedArgument.FromValues(extraArguments, $"InjectSceneObject('{root.Name}')");
        var usedByAny = new bool[arguments.Length];
        var path = new ResolutionPath();
        InjectTree(root, arguments, usedByAny, path, skip: null, contextRoot: null);
        ThrowIfUnusedByTree(arguments, usedByAny, root, path);
    }

    /// <summary>Adds a <typeparamref name="T"/> to the object and injects it before any of its callbacks run.</summary>
    public T InstantiateComponent<T>(SceneObject target, params object[] extraArguments)
        where T : Component =>
        (T)InstantiateComponent(typeof(T), target, extraArguments);

    /// <inheritdoc cref="InstantiateComponent{T}(SceneObject, object[])"/>
    public Component InstantiateComponent(Type componentType, SceneObject target, params object[] extraArguments)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDisposed();
        var arguments = TypedArgument.FromValues(extraArguments, $"InstantiateComponent<{TypeNames.Of(componentType)}>");
        var path = new ResolutionPath();
        path.Push(componentType, binding: null);
        return AddInjectedComponent(componentType, target, new ArgumentList(arguments), path, onAdded: null);
    }

    /// <summary>
    /// Copies the template under <paramref name="parent"/> (or at the root of the active scene),
    /// injects the copy's hierarchy as <see cref="InjectSceneObject"/> does, and only then lets the
    /// copy's creation and enable callbacks run. When the injection fails the copy is deactivated
    /// and destroyed, so no half-injected object runs.
    /// </summary>
    public SceneObject InstantiateTemplate(SceneObject template, Transform? parent, params object[] extraArguments)
    {
        ArgumentNullException.ThrowIfNull(template);
        ThrowIfDisposed();
        var arguments = TypedArgument.FromValues(extraArguments, $"InstantiateTemplate('{template.Name}')");
        return SceneObject.Instantiate(template, parent, copy => InjectCopy(copy, arguments));
    }

    public SceneObject InstantiateTemplate(SceneObject template) => InstantiateTemplate(template, parent: null);

    /// <summary>Copies the object of a template's component with injection and returns the copy's matching component.</summary>
    public T InstantiateTemplate<T>(T templateComponent, Transform? parent, params object[] extraArguments)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(templateComponent);
        ThrowIfDisposed();
        var arguments = TypedArgument.FromValues(extraArguments, $"InstantiateTemplate('{templateComponent.Name}')");
        return SceneObject.Instantiate(templateComponent, parent, copy => InjectCopy(copy, arguments));
    }

    internal void InjectTree(
        SceneObject obj,
        TypedArgument[] arguments,
        bool[] usedByAny,
        ResolutionPath path,
        IReadOnlySet<Component>? skip,
        SceneObject? contextRoot)
    {
        if (obj != contextRoot && obj.GetComponent<ObjectContext>() is { } context)
        {
            context.RunUnder(this, arguments, usedByAny);
            return;
        }

        // Taken before injecting: what an [Inject] method adds was made (and injected) by a container already.
        var componentCount = obj.ComponentCount;
        var children = new SceneObject[obj.Transform.ChildCount];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = obj.Transform.GetChild(i).SceneObject;
        }

        for (var i = 0; i < componentCount; i++)
        {
            var component = obj.GetComponentAt(i);
            if (component is Transform || component.IsDestroyed || (skip?.Contains(component) ?? false))
            {
                continue;
            }

            var info = TypeInjectionInfo.Get(component.GetType());
            if (info.Members.Length == 0 && info.Methods.Length == 0)
            {
                continue;
            }

            path.Push(info.Type, binding: null);
            InjectMembers(component, info, new ArgumentList(arguments, usedByAny), path);
            path.Pop();
        }

        foreach (var child in children)
        {
            InjectTree(child, arguments, usedByAny, path, skip, contextRoot);
        }
    }

    /// <summary>Makes a new object and component for a binding or factory, injected before its callbacks run.</summary>
    internal Component NewComponentOnNewObject(Type componentType, ArgumentList arguments, ResolutionPath path, Action<object>? onAdded)
    {
        var factory = NewObjectFactory ?? DefaultNewObject;
        var host = EngineHost.Current ?? throw new InjectionException(
            $"{TypeNames.Of(componentType)} needs a new scene object, but no engine host is current. Resolution path: {path.Describe(componentType)}.");
        var mark = host.SuspendActivation();
        try
        {
            return AddInjectedComponent(componentType, factory(TypeNames.Of(componentType)), arguments, path, onAdded);
        }
        finally
        {
            host.ResumeActivation(mark);
        }
    }

    private static SceneObject DefaultNewObject(string name) =>
        (EngineHost.Current ?? throw new InjectionException($"A new scene object '{name}' was asked for, but no engine host is current."))
        .CreateObject(name);

    private static void ThrowIfUnusedByTree(TypedArgument[] arguments, bool[] usedByAny, SceneObject root, ResolutionPath path)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            if (!usedByAny[i])
            {
                throw new InjectionException(
                    $"Extra argument of type {TypeNames.Of(arguments[i].Type)} was not used by any component of '{root.Name}'. "
                    + $"Resolution path: {path.Describe(arguments[i].Type)}.");
            }
        }
    }

    private Component AddInjectedComponent(Type componentType, SceneObject target, ArgumentList arguments, ResolutionPath path, Action<object>? onAdded)
    {
        if (!typeof(Component).IsAssignableFrom(componentType))
        {
            throw new InjectionException($"{TypeNames.Of(componentType)} is not a component. Resolution path: {path.Describe(componentType)}.");
        }

        var info = TypeInjectionInfo.Get(componentType);
        info.ThrowIfMembersBroken(path);
        var host = target.Host;
        var mark = host.SuspendActivation();
        Component? component = null;
        try
        {
            component = target.AddComponent(componentType);
            onAdded?.Invoke(component);
            InjectMembers(component, info, arguments, path);
            arguments.ThrowIfUnused(componentType, path);
            return component;
        }
        catch
        {
            component?.Destroy();
            throw;
        }
        finally
        {
            host.ResumeActivation(mark);
        }
    }

    private void InjectCopy(SceneObject copy, TypedArgument[] arguments)
    {
        var usedByAny = new bool[arguments.Length];
        var path = new ResolutionPath();
        try
        {
            InjectTree(copy, arguments, usedByAny, path, skip: null, contextRoot: null);
            ThrowIfUnusedByTree(arguments, usedByAny, copy, path);
        }
        catch
        {
            copy.SetActive(false);
            copy.Destroy();
            throw;
        }
    }
}
