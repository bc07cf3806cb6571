using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite;

/// <summary>Drives the finish amounts (and, if asked, the alpha) of several sliced strokes from one value.</summary>
public sealed class SplineSlicedMeshAmount : Behaviour
{
    public SplineSlicedMesh[] SlicedMeshes { get; set; } = [];

    /// <summary>Also writes the amount into the alpha of each stroke's colour.</summary>
    public bool BlendColor { get; set; }

    public void SetAmount(float value)
    {
        foreach (var mesh in SlicedMeshes)
        {
            mesh.FinishAmount = value;
            if (BlendColor)
            {
                mesh.Color = mesh.Color.WithAlpha(value);
            }
        }
    }
}
