using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>The name the games' product factories derive from; the same as <see cref="TemplateFactoryBehaviour{TArgs, T}"/>.</summary>
public abstract class PrefabFactoryBehaviour<TArgs, T> : TemplateFactoryBehaviour<TArgs, T>
    where T : Component, IFactoryInit<TArgs>;
