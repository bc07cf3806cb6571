using Tumbli.Engine.Core;

namespace Galvor.Bootstrap;

/// <summary>The host object of fire-and-forget work that belongs to no scene and lasts the whole run.</summary>
public interface IPromiseInvokerService
{
    SceneObject Invoker { get; }
}
