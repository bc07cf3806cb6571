using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.ImageMesh;

/// <summary>The settings of an image mesh and the presenter that drives it, made on first use (after the mesh was generated).</summary>
public abstract class ImageMeshViewBase<TPresenter> : Behaviour
    where TPresenter : ImageMeshPresenterBase
{
    private TPresenter? _presenter;

    /// <summary>The radius around the drag ray, in world units.</summary>
    public float Distance { get; set; } = 3f;

    /// <summary>The approach rate of each vertex's fade, per second.</summary>
    public float LerpK { get; set; } = 1f;

    public TPresenter Presenter => _presenter ??= CreatePresenter();

    protected abstract TPresenter CreatePresenter();
}
