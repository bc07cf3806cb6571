using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>The name the games' factories derive from; the same as <see cref="RandomTemplateFactoryBehaviour{TArgs, T}"/>.</summary>
public abstract class RandomPrefabFactoryBehaviour<TArgs, T> : RandomTemplateFactoryBehaviour<TArgs, T>
    where T : Component, IFactoryInit<TArgs>;
