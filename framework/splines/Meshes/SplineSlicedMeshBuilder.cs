/*
 * Turns a range of a spline into a nine-sliced strip of vertices in a SplineMeshCache. Build
 * converts the sprite's borders to local units, samples five parallel columns, then adds a start
 * cap row, the sample rows and an end cap row before indexing the grid. The column lists are
 * scratch space refilled by each call, so one builder serves one build at a time.
 */
using System.Numerics;
using Galvor.Core;
using Galvor.Splines.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite;

/// <summary>
/// A sprite laid along a spline as a nine-slice: its left and right borders become end caps, its top and bottom
/// borders bands along the two edges, its middle stretched along the stroke. Five columns of samples, from the left
/// side (the sprite's top) to the right side; 5 × (n + 2) vertices and 8 × (n + 1) triangles for n samples.
/// </summary>
public sealed class SplineSlicedMeshBuilder
{
    private static readonly Vector3 Up = new(0f, 0f, -1f);

    private readonly List<Vector3> _leftVertices = new();
    private readonly List<Vector3> _rightVertices = new();
    private readonly List<Vector3> _leftBorderVertices = new();
    private readonly List<Vector3> _rightBorderVertices = new();
    private readonly List<Vector3> _midVertices = new();
    private readonly float[] _textureYCoords = new float[5];
    private readonly List<Vector3>[] _columns;

    public SplineSlicedMeshBuilder()
    {
        // Left-to-right order must match _textureYCoords and the winding that BuildGridIndices
        // expects.
        _columns = [_leftVertices, _leftBorderVertices, _midVertices, _rightBorderVertices, _rightVertices];
    }

    public void Build(GalvorSplineGeometry geometry, SplineMeshCache result, Sprite sprite, RangeFloat curveRange, Color color, float width, float spriteScale)
    {
        result.Clear();
        // The cache is already cleared here, so a spline with too few points yields an empty mesh.
        if (geometry.points.Count < 2)
        {
            return;
        }

        var s = spriteScale;
        var p = sprite.PixelsPerUnit;
        var rect = sprite.Rect;
        var border = sprite.Border;
        var uvRect = sprite.GetUVRect();
        var w = rect.Width * s / p;
        var h = rect.Height * s / p;
        var half = width * 0.5f;
        // Capped at half the width so a border band cannot cross the middle: with width 2, a
        // border of 1.5 becomes 1.
        var top = MathF.Min(border.W * s / p, half);
        var bottom = MathF.Min(border.Y * s / p, half);
        var startCap = border.X * s / p;
        var endCap = border.Z * s / p;

        var yMin = uvRect.Y;
        var yMax = uvRect.Y + uvRect.Height;
        _textureYCoords[0] = yMax;
        // Uses the capped border, so a narrow stroke crops the band's texture instead of squeezing
        // it: top 0.5 of h 2 takes a quarter of the uv height.
        _textureYCoords[1] = h > 0f ? yMax - uvRect.Height * top / h : yMax;
        _textureYCoords[2] = (yMin + yMax) * 0.5f;
        _textureYCoords[3] = h > 0f ? yMin + uvRect.Height * bottom / h : yMin;
        _textureYCoords[4] = yMin;

        var detail = geometry.detail;
        // The same range and detail for each column keep index i at the same place along the
        // stroke.
        geometry.GetDrawOffsetVertices(_leftVertices, Up, curveRange, half, detail);
        geometry.GetDrawOffsetVertices(_leftBorderVertices, Up, curveRange, half - top, detail);
        geometry.GetDrawVertices(_midVertices, curveRange, detail);
        geometry.GetDrawOffsetVertices(_rightBorderVertices, Up, curveRange, -(half - bottom), detail);
        geometry.GetDrawOffsetVertices(_rightVertices, Up, curveRange, -half, detail);
        var n = _midVertices.Count;

        var startTangent = UnitTangent(geometry, curveRange.min);
        for (var c = 0; c < 5; c++)
        {
            // The cap lies outside the curve range, pushed back from the first sample along the
            // tangent.
            result.AddVertex(new SpriteMeshVertex(_columns[c][0] - startTangent * startCap, new Vector2(uvRect.X, _textureYCoords[c]), color));
        }

        var uL = w > 0f ? uvRect.X + uvRect.Width * startCap / w : uvRect.X;
        var uR = w > 0f ? uvRect.X + uvRect.Width - uvRect.Width * endCap / w : uvRect.X + uvRect.Width;
        for (var i = 0; i < n; i++)
        {
            // Spreads u by sample index, not by length: with 5 samples, i = 1 lies a quarter of
            // the way from uL to uR.
            var u = uL + (uR - uL) * Math.Clamp(n > 1 ? (float)i / (n - 1) : 0f, 0f, 1f);
            for (var c = 0; c < 5; c++)
            {
                result.AddVertex(new SpriteMeshVertex(_columns[c][i], new Vector2(u, _textureYCoords[c]), color));
            }
        }

        var endTangent = UnitTangent(geometry, curveRange.max);
        for (var c = 0; c < 5; c++)
        {
            result.AddVertex(new SpriteMeshVertex(_columns[c][n - 1] + endTangent * endCap, new Vector2(uvRect.X + uvRect.Width, _textureYCoords[c]), color));
        }

        result.BuildGridIndices(5, n + 2);
    }

    private static Vector3 UnitTangent(GalvorSplineGeometry geometry, float amount)
    {
        var t = geometry.GetPointInfo(amount).tangent;
        var length = t.Length();
        // A near-zero tangent gives zero rather than NaN, which folds the cap onto its end sample.
        return length > 0.00001f ? t / length : Vector3.Zero;
    }
}
