using System.Numerics;

namespace Galvor.Core;

/// <summary>An integer box: a position and a size on three axes (the size may be negative).</summary>
public readonly record struct BoundsInt(int X, int Y, int Z, int SizeX, int SizeY, int SizeZ)
{
    public Vector3 Position => new(X, Y, Z);

    public Vector3 Size => new(SizeX, SizeY, SizeZ);
}
