/*
 * Eases rays through RayHelper, which blends the origin and the unit-distance tip separately, then
 * normalises the direction between them.
 */
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

public sealed class LerpFunctionRay : ILerpFunction<Ray>
{
    public static readonly LerpFunctionRay instance = new();

    public Ray Lerp(Ray a, Ray b, float t) => RayHelper.Lerp(a, b, t);

    public bool IsEqual(Ray a, Ray b, float eps) => RayHelper.IsEqual(a, b, eps);
}
