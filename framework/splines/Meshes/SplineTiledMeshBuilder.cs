using System.Numerics;
using Galvor.Core;
using Galvor.Splines.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite;

/// <summary>
/// A sprite repeated along a spline: three columns, u running with the length along the middle (in XY), the whole
/// texture across. 3 × n vertices and 4 × (n − 1) triangles for n samples; the texture must repeat horizontally.
/// </summary>
public sealed class SplineTiledMeshBuilder
{
    private static readonly Vector3 Up = new(0f, 0f, -1f);

    private readonly List<Vector3> _leftVertices = new();
    private readonly List<Vector3> _rightVertices = new();
    private readonly List<Vector3> _midVertices = new();
    private readonly List<float> _verticesLength = new();
    private readonly float[] _textureYCoords = [0f, 0.5f, 1f];

    public void Build(GalvorSplineGeometry geometry, SplineMeshCache result, Sprite sprite, RangeFloat curveRange, Color color, float spriteScale, bool adaptive)
    {
        result.Clear();
        if (geometry.points.Count < 2)
        {
            return;
        }

        var s = spriteScale;
        var p = sprite.PixelsPerUnit;
        var half = sprite.Rect.Height * s / p * 0.5f;
        var tile = sprite.Rect.Width * s / p;
        var detail = geometry.detail;
        geometry.GetDrawOffsetVertices(_leftVertices, Up, curveRange, half, detail);
        geometry.GetDrawVertices(_midVertices, curveRange, detail);
        geometry.GetDrawOffsetVertices(_rightVertices, Up, curveRange, -half, detail);

        _verticesLength.Clear();
        var total = 0f;
        for (var i = 0; i < _midVertices.Count; i++)
        {
            if (i > 0)
            {
                var d = _midVertices[i] - _midVertices[i - 1];
                total += MathF.Sqrt(d.X * d.X + d.Y * d.Y);
            }

            _verticesLength.Add(total);
        }

        var tileLength = adaptive ? total / AdaptiveTileCount(total, tile) : tile;
        for (var i = 0; i < _midVertices.Count; i++)
        {
            var u = tileLength > 0f ? _verticesLength[i] / tileLength : 0f;
            result.AddVertex(new SpriteMeshVertex(_leftVertices[i], new Vector2(u, _textureYCoords[0]), color));
            result.AddVertex(new SpriteMeshVertex(_midVertices[i], new Vector2(u, _textureYCoords[1]), color));
            result.AddVertex(new SpriteMeshVertex(_rightVertices[i], new Vector2(u, _textureYCoords[2]), color));
        }

        result.BuildGridIndices(3, _midVertices.Count);
    }

    /// <summary>The whole number of tiles nearest to length ÷ tile width, halves to even, at least 1.</summary>
    public static int AdaptiveTileCount(float length, float tileWidth)
    {
        if (!(tileWidth > 0f))
        {
            return 1;
        }

        var k = MathF.Round(length / tileWidth, MidpointRounding.ToEven);
        return k >= 1f && float.IsFinite(k) ? (int)k : 1;
    }
}
