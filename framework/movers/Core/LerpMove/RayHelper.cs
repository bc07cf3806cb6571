using Tumbli.Engine.Rendering;

namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>Rays eased as segments: each becomes the segment from its origin one unit along its direction.</summary>
public static class RayHelper
{
    /// <summary>The segments of both rays lerped (t clamped to 0..1), back as a ray.</summary>
    public static Ray Lerp(Ray a, Ray b, float t) => Segment3.Lerp(new Segment3(a), new Segment3(b), t).ToRay();

    /// <summary>Both end points of the rays' segments closer than <paramref name="eps"/>.</summary>
    public static bool IsEqual(Ray a, Ray b, float eps) => Segment3.IsEqual(new Segment3(a), new Segment3(b), eps);
}
