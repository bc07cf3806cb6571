using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>The name the games' product factories derive from; the same as <see cref="TemplateFactoryBehaviour{T}"/>.</summary>
public abstract class PrefabFactoryBehaviour<T> : TemplateFactoryBehaviour<T>
    where T : Component;
