using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>The shared shapes of the parts' sides, by 3·side + variant: the fills that carry the picture and the edges drawn round them.</summary>
public sealed class PuzzlePartMeshList
{
    /// <summary>The width of a part's edge line, in cells.</summary>
    public const float EdgeWidth = 0.045f;

    public IReadOnlyList<Mesh> Meshes { get; } = JigsawShapes.All(JigsawShapes.Fill);

    public IReadOnlyList<Mesh> EdgeMeshes { get; } = JigsawShapes.All((s, v) => JigsawShapes.Band(s, v, EdgeWidth));
}
