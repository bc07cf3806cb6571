using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.Backgrounds;

/// <summary>
/// Drives every layer under it at one common speed (a multiplier of each layer's own velocity),
/// which a runner game sets at once or eases to, say to a stop at the finish.
/// </summary>
public sealed class SideScrollController : Behaviour, IUpdate
{
    private readonly List<SideScroll> _scrolls = [];
    private bool _autoPlay;
    private float _speed = 1f;
    private Tween? _speedTween;

    public bool AutoPlay { get => _autoPlay; set => _autoPlay = value; }

    public float Speed => _speed;

    public IReadOnlyList<SideScroll> Scrolls => _scrolls;

    public void Play()
    {
        foreach (var scroll in _scrolls)
        {
            scroll.Play();
        }
    }

    public void SetSpeed(float value) => _speed = value;

    /// <summary>Eases the speed from where it is to <paramref name="value"/> over <paramref name="duration"/> seconds, in place of any ease still running.</summary>
    public void DOSpeed(float value, float duration)
    {
        _speedTween?.Kill();
        _speedTween = TweenManager.Of(Host).To(() => _speed, v => _speed = v, value, duration).SetLink(SceneObject);
    }

    public void OnUpdate()
    {
        var dt = Host.Time.DeltaTime * _speed;
        foreach (var scroll in _scrolls)
        {
            scroll.UpdateScroll(dt);
        }
    }

    protected override void OnCreated()
    {
        _scrolls.Clear();
        SceneObject.GetComponentsInChildren(_scrolls);
        if (_autoPlay)
        {
            Play();
        }
    }

    protected override void OnDestroyed()
    {
        _speedTween?.Kill();
        _speedTween = null;
    }
}
