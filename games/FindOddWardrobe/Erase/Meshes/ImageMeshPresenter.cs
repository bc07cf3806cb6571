using EduTumbli.EduGames.Shared.ImageMesh;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes;

/// <summary>
/// A cover the child rubs away: every vertex starts opaque and a ray fades the vertices near it
/// to nothing. After a ray that started a vertex fading, the erased share is reported.
/// </summary>
public sealed class ImageMeshPresenter : ImageMeshPresenterBase
{
    public ImageMeshPresenter(ImageMeshView view)
        : base(
            view?.MeshFilter ?? throw new InvalidOperationException($"The erase mesh view '{view?.SceneObject.Name}' has no mesh holder."),
            view.Transform,
            view.Distance,
            view.LerpK,
            1f)
    {
    }

    /// <summary>The share of erased vertices, after a ray that started at least one vertex fading.</summary>
    public event Action<float>? OnTransparencyPercentageChanged;

    /// <summary>The share, 0 to 1, of vertices shown below half opacity; 0 for a mesh without vertices.</summary>
    public float GetTransparencyPercentage()
    {
        var colors = Colors;
        if (colors.Length == 0)
        {
            return 0f;
        }

        var erased = 0;
        foreach (var color in colors)
        {
            if (color.A < 0.5f)
            {
                erased++;
            }
        }

        return (float)erased / colors.Length;
    }

    protected override bool IsCounted(float alpha) => alpha < 0.5f;

    protected override float TargetOf(float alpha, float d) => 0f;

    /// <summary>The cover is always filled opaque; the given alpha is ignored.</summary>
    protected override Color FillColor(Color color) => new(color.R, color.G, color.B, 1f);

    protected override void OnRayDone(bool added)
    {
        if (added)
        {
            OnTransparencyPercentageChanged?.Invoke(GetTransparencyPercentage());
        }
    }
}
