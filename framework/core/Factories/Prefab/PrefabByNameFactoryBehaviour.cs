using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>The name the games' factories derive from; the same as <see cref="TemplateByNameFactoryBehaviour{T}"/>.</summary>
public abstract class PrefabByNameFactoryBehaviour<T> : TemplateByNameFactoryBehaviour<T>
    where T : Component;
