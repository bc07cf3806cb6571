using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>The name the games' factories derive from; the same as <see cref="IndexedRepeatingTemplateFactoryBehaviour{T}"/>.</summary>
public abstract class IndexedRepeatingPrefabFactoryBehaviour<T> : IndexedRepeatingTemplateFactoryBehaviour<T>
    where T : Component;
