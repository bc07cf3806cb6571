/*
 * Holds a shader value of one of five kinds in a single immutable struct. Floats and colours
 * travel inside Vector, so Float and Color are views computed from it, and the factory methods
 * leave the fields their kind does not use at zero or null.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>One named shader property value; which field counts is said by <see cref="Kind"/>.</summary>
public readonly record struct MaterialProperty(MaterialPropertyKind Kind, Vector4 Vector, Texture? Texture, Matrix4x4 Matrix)
{
    /// <summary>
    /// Reads X whatever Kind says: a vector (3, 4, 5, 6) gives 3.
    /// </summary>
    public float Float => Vector.X;

    public Color Color => Color.FromVector4(Vector);

    public static MaterialProperty OfFloat(float value) => new(MaterialPropertyKind.Float, new Vector4(value, 0f, 0f, 0f), null, default);

    public static MaterialProperty OfVector(Vector4 value) => new(MaterialPropertyKind.Vector, value, null, default);

    public static MaterialProperty OfColor(Color value) => new(MaterialPropertyKind.Color, value.ToVector4(), null, default);

    public static MaterialProperty OfTexture(Texture? value) => new(MaterialPropertyKind.Texture, default, value, default);

    public static MaterialProperty OfMatrix(Matrix4x4 value) => new(MaterialPropertyKind.Matrix, default, null, value);
}
