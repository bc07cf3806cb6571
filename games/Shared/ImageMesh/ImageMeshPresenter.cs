using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.ImageMesh;

/// <summary>
/// A picture the child reveals: every vertex starts hidden; a ray raises the vertices near it
/// towards full opacity, with a soft edge at the brush's rim, and never lowers what a vertex
/// already shows. Vertices showing more than half opacity are counted as revealed.
/// </summary>
public sealed class ImageMeshPresenter : ImageMeshPresenterBase
{
    private readonly float _distanceDivider;
    private readonly int _uPow;

    public ImageMeshPresenter(ImageMeshView view)
        : base(RequireFilter(view), view.Transform, view.Distance, view.LerpK, 0f)
    {
        _distanceDivider = 1f / view.DistanceDivider;
        _uPow = view.UPow;
    }

    /// <summary>
    /// The opacity a vertex at distance <paramref name="d"/> from the ray is raised to: 1 on the
    /// ray, falling to 0 at <paramref name="distanceDivider"/> ⁻¹ away, the steeper the edge the larger
    /// <paramref name="uPow"/>; never below the shown <paramref name="alpha"/>.
    /// </summary>
    public static float Paint(float alpha, float d, float distanceDivider, int uPow)
    {
        var x = Math.Clamp(d * distanceDivider, 0f, 1f);
        var p = 1f - MathF.Pow(x, uPow);
        return Math.Clamp(MathF.Max(p, alpha), 0f, 1f);
    }

    protected override bool IsCounted(float alpha) => alpha > 0.5f;

    protected override float TargetOf(float alpha, float d) => Paint(alpha, d, _distanceDivider, _uPow);

    protected override Color FillColor(Color color) => color;

    private static MeshFilter RequireFilter(ImageMeshView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return view.GetComponent<MeshFilter>() ?? throw new InvalidOperationException($"The image mesh view '{view.SceneObject.Name}' has no mesh holder on its object.");
    }
}
