using System.Numerics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

/// <summary>
/// The shared stateless function of a value type; any other type is not supported. The one factory of the movers: the
/// service's joints and the entries their owners step (the slider thumb, the painted meshes' blends) draw on it alike.
/// </summary>
public static class LerpFunctionFactory
{
    public static ILerpFunction<T> GetLerpFunction<T>()
    {
        var type = typeof(T);
        object? function =
            type == typeof(float) ? LerpFunctionFloat.instance :
            type == typeof(Segment3) ? LerpFunctionSegment3.instance :
            type == typeof(Ray) ? LerpFunctionRay.instance :
            type == typeof(Vector2) ? LerpFunctionVector2.instance :
            type == typeof(Vector3) ? LerpFunctionVector3.instance :
            type == typeof(Quaternion) ? LerpFunctionQuaternion.instance :
            null;
        return function as ILerpFunction<T> ?? throw new NotSupportedException("type " + type.Name + " not supported in Lerp module");
    }

    public static ILerpVelocityFunction<T, V> GetLerpVelocityFunction<T, V>()
    {
        if (typeof(T) == typeof(Quaternion) && typeof(V) == typeof(Vector3))
        {
            return (ILerpVelocityFunction<T, V>)(object)LerpFunctionQuaternion.instance;
        }

        throw new NotSupportedException("type " + typeof(T).Name + " not supported in Lerp velocity module");
    }
}
