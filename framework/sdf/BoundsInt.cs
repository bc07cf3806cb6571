namespace Galvor.Sdf;

/// <summary>An integer box given by its position and size.</summary>
public readonly record struct BoundsInt(int X, int Y, int Z, int SizeX, int SizeY, int SizeZ);
