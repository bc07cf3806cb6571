using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Text;

/// <summary>
/// The glyph quads of a text that share one atlas page and one material: one mesh, one draw. Its
/// characters keep their order in the text; a quad's vertices run bottom-left, top-left, top-right,
/// bottom-right.
/// </summary>
internal sealed class TextMeshBatch
{
    private static readonly int[] s_quadTriangles = [0, 1, 2, 0, 2, 3];

    public TextMeshBatch(Font font, int page, Material? material)
    {
        Font = font;
        Page = page;
        Material = material;
        Mesh = new Mesh { Name = $"Text glyphs ({font.Name} {page})" };
    }

    public Font Font { get; }

    public int Page { get; }

    /// <summary>The preset a font tag chose; null draws with the renderer's material.</summary>
    public Material? Material { get; }

    public Mesh Mesh { get; }

    /// <summary>Indices of the characters whose quads this batch holds, in text order.</summary>
    public List<int> Characters { get; } = [];

    public string Text { get; set; } = "";

    public Texture2D Atlas => Font.Atlas.Pages[Page];

    public bool Matches(in TextCharacterInfo info) =>
        ReferenceEquals(Font, info.Font) && Page == info.AtlasPage && ReferenceEquals(Material, info.MaterialPreset);

    /// <summary>Lays down the quads' texture coordinates and triangles; positions and colours follow in <see cref="WriteVertices"/>.</summary>
    public void BuildTopology(IReadOnlyList<TextCharacterInfo> characters)
    {
        var count = Characters.Count;
        var sameSize = Mesh.Uv.Length == count * 4;
        var uv = sameSize ? Mesh.Uv : new Vector2[count * 4];
        var triangles = sameSize ? Mesh.Triangles : new int[count * 6];
        for (var q = 0; q < count; q++)
        {
            var r = characters[Characters[q]].Uv;
            uv[(q * 4) + 0] = new Vector2(r.XMin, r.YMin);
            uv[(q * 4) + 1] = new Vector2(r.XMin, r.YMax);
            uv[(q * 4) + 2] = new Vector2(r.XMax, r.YMax);
            uv[(q * 4) + 3] = new Vector2(r.XMax, r.YMin);
            for (var t = 0; t < 6; t++)
            {
                triangles[(q * 6) + t] = (q * 4) + s_quadTriangles[t];
            }
        }

        if (!sameSize)
        {
            Mesh.Vertices = new Vector3[count * 4];
            Mesh.Colors = new Color[count * 4];
        }

        // Assigned again even when reused in place, so the mesh counts the change.
        Mesh.Uv = uv;
        Mesh.Triangles = triangles;
    }

    /// <summary>Writes the quads as they are drawn now (offset, scale and colour per character).</summary>
    public void WriteVertices(IReadOnlyList<TextCharacterInfo> layout, ReadOnlySpan<Color> colors, ReadOnlySpan<Vector3> offsets, ReadOnlySpan<Vector2> scales)
    {
        var vertices = Mesh.Vertices;
        var vertexColors = Mesh.Colors;
        for (var q = 0; q < Characters.Count; q++)
        {
            var i = Characters[q];
            var info = layout[i] with { Offset = offsets[i], Scale = scales[i] };
            vertices[(q * 4) + 0] = info.BottomLeft;
            vertices[(q * 4) + 1] = info.TopLeft;
            vertices[(q * 4) + 2] = info.TopRight;
            vertices[(q * 4) + 3] = info.BottomRight;
            var color = colors[i];
            vertexColors[(q * 4) + 0] = color;
            vertexColors[(q * 4) + 1] = color;
            vertexColors[(q * 4) + 2] = color;
            vertexColors[(q * 4) + 3] = color;
        }

        Mesh.MarkModified();
    }
}
