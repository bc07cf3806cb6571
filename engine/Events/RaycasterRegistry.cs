using Tumbli.Engine.Core;

namespace Tumbli.Engine.Events;

/// <summary>The enabled raycasters of one host, in the order they were enabled (a host service).</summary>
internal sealed class RaycasterRegistry
{
    private readonly List<IRaycaster> _raycasters = [];

    public int Count => _raycasters.Count;

    public void Add(IRaycaster raycaster)
    {
        if (!_raycasters.Contains(raycaster))
        {
            _raycasters.Add(raycaster);
        }
    }

    public void Remove(IRaycaster raycaster) => _raycasters.Remove(raycaster);

    /// <summary>Copies the list, so that a handler enabling or disabling raycasters does not change a walk in progress.</summary>
    public void CopyTo(List<IRaycaster> into)
    {
        into.Clear();
        into.AddRange(_raycasters);
    }

    public static RaycasterRegistry Of(EngineHost host)
    {
        if (!host.Services.TryGet<RaycasterRegistry>(out var registry))
        {
            registry = new RaycasterRegistry();
            host.Services.Set(registry);
        }

        return registry;
    }
}
