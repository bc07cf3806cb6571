using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>The name the games' factories derive from; the same as <see cref="TemplateByNameFactoryBehaviour{TArgs, T}"/>.</summary>
public abstract class PrefabByNameFactoryBehaviour<TArgs, T> : TemplateByNameFactoryBehaviour<TArgs, T>
    where T : Component, IFactoryInit<TArgs>;
