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
        // An insertion sort keeps the order they came in among equals, and there are only a few.
        _sorted.Clear();
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var at = _sorted.Count;
            while (at > 0 && DrawsAfter(_sorted[at - 1], camera))
            {
                at--;
            }

            _sorted.Insert(at, camera);
        }

        return _sorted;
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var ta = a.TargetTexture is null ? 1 : 0;
        var tb = b.TargetTexture is null ? 1 : 0;
        return ta != tb ? ta > tb : a.Depth.CompareTo(b.Depth) > 0;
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
