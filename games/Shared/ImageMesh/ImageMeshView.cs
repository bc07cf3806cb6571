namespace EduTumbli.EduGames.Shared.ImageMesh;

/// <summary>A picture the child reveals by dragging; its mesh is the one on its own object.</summary>
public sealed class ImageMeshView : ImageMeshViewBase<ImageMeshPresenter>
{
    /// <summary>The distance from the ray at which the brush's edge has faded out.</summary>
    public float DistanceDivider { get; set; } = 1.5f;

    /// <summary>How steep the brush's edge is.</summary>
    public int UPow { get; set; } = 10;

    protected override ImageMeshPresenter CreatePresenter() => new(this);
}
