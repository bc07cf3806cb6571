using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Core;

/// <summary>
/// Zooms the orthographic camera of its object with the screen's aspect ratio after every frame:
/// the range's min at the reference height aspect (4:3) and taller screens, its max at the
/// reference width aspect (16:9) and wider, linear between.
/// </summary>
public sealed class WorldOrthoCameraScale : Behaviour, ILateUpdate
{
    private Vector2 _referenceHeightAspect = new(4f, 3f);
    private Vector2 _referenceWidthAspect = new(16f, 9f);
    private RangeFloat _orthographicSizeRange = new(10.24f, 7.68f);
    private Vector2 _maxRect = new(40.5f, 20.5f);

    public Vector2 ReferenceHeightAspect
    {
        get => _referenceHeightAspect;
        set => _referenceHeightAspect = value;
    }

    public Vector2 ReferenceWidthAspect
    {
        get => _referenceWidthAspect;
        set => _referenceWidthAspect = value;
    }

    public RangeFloat OrthographicSizeRange
    {
        get => _orthographicSizeRange;
        set => _orthographicSizeRange = value;
    }

    /// <summary>The area an author keeps the scene inside; the editor drew it, it has no effect at run time.</summary>
    public Vector2 MaxRect
    {
        get => _maxRect;
        set => _maxRect = value;
    }

    public void Apply(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var h = _referenceHeightAspect.X / _referenceHeightAspect.Y;
        var w = _referenceWidthAspect.X / _referenceWidthAspect.Y;
        var t = Math.Clamp((camera.Aspect - h) / (w - h), 0f, 1f);
        camera.OrthographicSize = _orthographicSizeRange.min + ((_orthographicSizeRange.max - _orthographicSizeRange.min) * t);
    }

    void ILateUpdate.OnLateUpdate() =>
        Apply(GetComponent<Camera>() ?? throw new InvalidOperationException($"WorldOrthoCameraScale on '{SceneObject.Name}' has no camera."));
}
