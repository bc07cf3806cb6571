using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>
/// The shapes of a jigsaw part's sides, drawn for a cell of one unit centred on the origin. Side 0
/// is the top, 1 the bottom, 2 the left, 3 the right; variant 0 is the straight side of a border,
/// 1 a tab that sticks out and 2 the matching blank cut in, so that a side of variant 1 fits its
/// neighbour's side of variant 2. Each side's fill is a fan from the cell's centre to its edge,
/// and its edge a band along it; mesh number 3·side + variant.
/// </summary>
public static class JigsawShapes
{
    public const int Sides = 4;
    public const int Variants = 3;

    /// <summary>How far a tab's head reaches out of its cell, in cells.</summary>
    public const float TabReach = 0.27f;

    /// <summary>The edge of a side from corner to corner, going round the cell anticlockwise.</summary>
    public static List<Vector2> Edge(int side, int variant)
    {
        // In the edge's own frame: u along the side from 0 to 1, v out of the cell.
        var profile = new List<Vector2> { new(0f, 0f) };
        if (variant != 0)
        {
            var sign = variant == 1 ? 1f : -1f;
            var (centre, radius) = (new Vector2(0.5f, 0.15f), 0.12f);
            profile.Add(new Vector2(0.38f, 0f));
            for (var i = 0; i <= 16; i++)
            {
                // From below left round the far side to below right.
                var a = (225f - (i * 270f / 16f)) * MathF.PI / 180f;
                profile.Add(centre + (radius * new Vector2(MathF.Cos(a), MathF.Sin(a))));
            }

            profile.Add(new Vector2(0.62f, 0f));
            profile = [.. profile.Select(p => p with { Y = p.Y * sign })];
        }

        profile.Add(new Vector2(1f, 0f));
        var (start, along, outward) = Frame(side);
        return [.. profile.Select(p => start + (along * p.X) + (outward * p.Y))];
    }

    /// <summary>The fill of a side: triangles from the cell's centre to every step of its edge.</summary>
    public static Mesh Fill(int side, int variant)
    {
        var edge = Edge(side, variant);
        var vertices = new List<Vector3> { Vector3.Zero };
        vertices.AddRange(edge.Select(p => new Vector3(p, 0f)));
        var triangles = new List<int>();
        for (var i = 1; i < vertices.Count - 1; i++)
        {
            triangles.AddRange([0, i + 1, i]);
        }

        return Build($"Side{side}Variant{variant}", vertices, triangles);
    }

    /// <summary>The edge as a band <paramref name="width"/> wide, half inside and half outside, in cells.</summary>
    public static Mesh Band(int side, int variant, float width)
    {
        var edge = Edge(side, variant);
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = 0; i < edge.Count; i++)
        {
            var prev = edge[Math.Max(0, i - 1)];
            var next = edge[Math.Min(edge.Count - 1, i + 1)];
            var d = Vector2.Normalize(next - prev);
            var n = new Vector2(d.Y, -d.X) * (width / 2f);
            vertices.Add(new Vector3(edge[i] - n, 0f));
            vertices.Add(new Vector3(edge[i] + n, 0f));
            if (i > 0)
            {
                var k = i * 2;
                triangles.AddRange([k - 2, k - 1, k + 1, k - 2, k + 1, k]);
            }
        }

        return Build($"Edge{side}Variant{variant}", vertices, triangles);
    }

    /// <summary>All twelve fills, or all twelve edges, by 3·side + variant.</summary>
    public static List<Mesh> All(Func<int, int, Mesh> make) =>
        [.. Enumerable.Range(0, Sides).SelectMany(s => Enumerable.Range(0, Variants).Select(v => make(s, v)))];

    /// <summary>Where a side starts, the way along it (anticlockwise round the cell) and the way out of the cell.</summary>
    private static (Vector2 Start, Vector2 Along, Vector2 Outward) Frame(int side) => side switch
    {
        0 => (new Vector2(0.5f, 0.5f), -Vector2.UnitX, Vector2.UnitY),
        1 => (new Vector2(-0.5f, -0.5f), Vector2.UnitX, -Vector2.UnitY),
        2 => (new Vector2(-0.5f, 0.5f), -Vector2.UnitY, -Vector2.UnitX),
        3 => (new Vector2(0.5f, -0.5f), Vector2.UnitY, Vector2.UnitX),
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "a part has sides 0 to 3"),
    };

    private static Mesh Build(string name, List<Vector3> vertices, List<int> triangles)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(vertices);
        mesh.SetUVs([.. vertices.Select(v => new Vector2(v.X, v.Y))]);
        mesh.SetColors([.. vertices.Select(_ => Color.White)]);
        mesh.SetTriangles(triangles);
        mesh.RecalculateBounds();
        return mesh;
    }
}
