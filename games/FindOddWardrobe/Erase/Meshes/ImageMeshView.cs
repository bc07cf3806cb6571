using EduTumbli.EduGames.Shared.ImageMesh;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes;

/// <summary>A cover the child rubs away by dragging; its mesh is the one of <see cref="MeshFilter"/>.</summary>
public sealed class ImageMeshView : ImageMeshViewBase<ImageMeshPresenter>
{
    public MeshFilter? MeshFilter { get; set; }

    protected override ImageMeshPresenter CreatePresenter() => new(this);
}
