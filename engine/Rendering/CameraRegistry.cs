using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>The host's cameras that are enabled on active objects, in the order they came.</summary>
internal sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Camera> _sorted = [];

    public IReadOnlyList<Camera> Cameras => _cameras;

    public void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    public void Remove(Camera camera) => _cameras.Remove(camera);

    /// <summary>In draw order: cameras drawing into textures first, then by depth, then as they came.</summary>
    public IReadOnlyList<Camera> InDrawOrder()
    {
        // Depth and target may change at any time, so the order is taken fresh; the list is reused.
        _sorted.Clear();
        _sorted.AddRange(_cameras);
        var order = _cameras;
        _sorted.Sort((a, b) =>
        {
            var ta = a.TargetTexture is null ? 1 : 0;
            var tb = b.TargetTexture is null ? 1 : 0;
            if (ta != tb)
            {
                return ta.CompareTo(tb);
            }

            var depth = a.Depth.CompareTo(b.Depth);
            return depth != 0 ? depth : order.IndexOf(a).CompareTo(order.IndexOf(b));
        });
        return _sorted;
    }

    public static CameraRegistry Of(EngineHost host)
    {
        if (!host.Services.TryGet<CameraRegistry>(out var registry))
        {
            registry = new CameraRegistry();
            host.Services.Set(registry);
        }

        return registry;
    }
}
