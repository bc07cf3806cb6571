using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>The name the games' factories derive from; the same as <see cref="RandomTemplateFactoryBehaviour{T}"/>.</summary>
public abstract class RandomPrefabFactoryBehaviour<T> : RandomTemplateFactoryBehaviour<T>
    where T : Component;
