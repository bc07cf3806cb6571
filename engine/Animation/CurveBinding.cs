namespace Tumbli.Engine.Animation;

/// <summary>
/// What one curve of an <see cref="AnimationClip"/> drives. <see cref="Path"/> names an object below the
/// animated root by names joined with "/" ("" is the root itself). <see cref="ComponentType"/> and
/// <see cref="PropertyName"/> name a field or property of the first component of that type on it; a
/// vector or colour member is driven one channel at a time, by a suffix ".x", ".y", ".z", ".w" or
/// ".r", ".g", ".b", ".a". Without a component type the curve drives the object's active flag.
/// </summary>
public sealed record CurveBinding(string Path, Type? ComponentType, string PropertyName, AnimationCurve Curve)
{
    public bool DrivesActiveFlag => ComponentType is null;
}
