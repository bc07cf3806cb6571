/*
 * Both Create overloads check the container first, then the template, and only then ask the
 * container for the copy. One takes the product component itself; the other takes a scene object
 * and finds the component on it. Each failure throws with the factory's type and object name, so a
 * wrongly set up scene can be traced.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>The creation step the factory bases share: an injected copy of a template under the child root.</summary>
internal static class TemplateFactoryCore
{
    public static T Create<T>(Component factory, IInstantiator? container, T? prototype, Transform? childRoot)
        where T : Component
    {
        var instantiator = Require(factory, container);
        if (prototype is null || prototype.IsDestroyed)
        {
            throw new InvalidOperationException($"{factory.GetType().Name} on '{factory.SceneObject.Name}' has no template to copy.");
        }

        return instantiator.InstantiateTemplate(prototype, childRoot);
    }

    public static T Create<T>(Component factory, IInstantiator? container, SceneObject? template, Transform? childRoot, string what)
        where T : Component
    {
        var instantiator = Require(factory, container);
        // Tested before GetComponent, so that a null or destroyed object is reported as a missing
        // template, not as one lacking the component.
        if (template is null || template.IsDestroyed)
        {
            throw new ArgumentException($"{factory.GetType().Name} on '{factory.SceneObject.Name}' has no template {what}.");
        }

        // The component found here is what gets copied, which gives the caller a T without a cast.
        var product = template.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{template.Name}' of {factory.GetType().Name} has no {typeof(T).Name}.");
        return instantiator.InstantiateTemplate(product, childRoot);
    }

    public static IInstantiator Require(Component factory, IInstantiator? container) =>
        container ?? throw new InvalidOperationException(
            $"{factory.GetType().Name} on '{factory.SceneObject.Name}' makes its products through the container, but it was not injected.");
}
