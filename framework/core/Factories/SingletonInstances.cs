using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;

namespace Galvor.Core.Patterns;

/// <summary>
/// The single instances of one binder kind, one per engine host, so that hosts (and tests) never
/// see each other's instance and a disposed host leaves nothing behind.
/// </summary>
internal sealed class SingletonInstances<T>
    where T : Component
{
    private readonly ConditionalWeakTable<EngineHost, StrongBox<T?>> _byHost = [];

    public T GetOrCreate(EngineHost host, Func<T> create)
    {
        var box = _byHost.GetOrCreateValue(host);
        if (box.Value is { IsDestroyed: false } alive)
        {
            return alive;
        }

        box.Value = create();
        return box.Value;
    }
}
