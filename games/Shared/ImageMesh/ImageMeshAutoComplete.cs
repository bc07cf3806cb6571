using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Shared.ImageMesh;

/// <summary>
/// Completes a revealed picture: counts, during each drag ray, the vertices shown above half
/// opacity, and once their share exceeds the condition fills the whole picture and reports it,
/// once a ray.
/// </summary>
public sealed class ImageMeshAutoComplete : Behaviour
{
    private int _amount;
    private float _currentAmount;
    private float _maxAmount;
    private bool _completedThisRay;
    private ImageMeshPresenter? _presenter;

    public ImageMeshView? MeshView { get; set; }

    /// <summary>The colour the whole picture takes on completion.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The share of revealed vertices that must be exceeded.</summary>
    public float CompleteCondition { get; set; } = 0.5f;

    /// <summary>The revealed share counted so far in the current ray.</summary>
    public float CurrentAmount => _currentAmount;

    public event Action? OnComplete;

    /// <summary>Subscribe to <see cref="OnComplete"/> first; call once, after the mesh was generated.</summary>
    public void Init()
    {
        var view = MeshView ?? throw new InvalidOperationException($"The auto-complete on '{SceneObject.Name}' watches no image mesh.");
        _presenter = view.Presenter;
        _presenter.OnNewCycleUpdate += OnNewCycle;
        _presenter.OnUpdateColor += TryComplete;
        _maxAmount = _presenter.VerticesCount > 0 ? 1f / _presenter.VerticesCount : 0f;
    }

    protected override void OnDestroyed()
    {
        if (_presenter is not null)
        {
            _presenter.OnNewCycleUpdate -= OnNewCycle;
            _presenter.OnUpdateColor -= TryComplete;
        }
    }

    private void OnNewCycle()
    {
        _amount = 0;
        _completedThisRay = false;
    }

    private void TryComplete()
    {
        _amount++;
        _currentAmount = _maxAmount * _amount;
        if (_currentAmount > CompleteCondition && !_completedThisRay)
        {
            // The further vertices of this ray are counted on, but the picture is whole already.
            _completedThisRay = true;
            _presenter!.FillMeshByColor(Color);
            OnComplete?.Invoke();
        }
    }
}
