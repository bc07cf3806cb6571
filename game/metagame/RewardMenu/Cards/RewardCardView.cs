using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// What the cards of the typed tab pages share: they start hidden and appear after their delay,
/// show the item's preview, take taps on any of their play buttons and, while something waits
/// for the child, ping with a gentle pulse so the eye finds them.
/// </summary>
public abstract class RewardCardView<TArgs> : Behaviour, IRewardCardView, IFactoryInit<TArgs>, IUpdate
{
    private const float PingPeriod = 1.2f;
    private const float PingAmount = 0.05f;

    private Animator? _animator;
    private string _visibleProperty = "Visible";
    private SpriteAutoFit? _preview;
    private LayoutRectPointerEvents[] _playButtons = [];
    private Transform? _pulse;
    private IRewardPreviewProvider? _previewProvider;
    private bool _ping;
    private float _time;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public string VisibleProperty { get => _visibleProperty; set => _visibleProperty = value; }

    public SpriteAutoFit? Preview { get => _preview; set => _preview = value; }

    public LayoutRectPointerEvents[] PlayButtons { get => _playButtons; set => _playButtons = value ?? []; }

    /// <summary>What the ping scales; the show animation scales the look above it.</summary>
    public Transform? Pulse { get => _pulse; set => _pulse = value; }

    public bool IsPinging => _ping;

    public bool IsVisible => _animator?.GetBool(_visibleProperty) ?? false;

    [Inject]
    public void InjectPreviews(IRewardPreviewProvider previewProvider) => _previewProvider = previewProvider;

    public abstract void Init(TArgs args);

    /// <summary>Appears after <paramref name="delay"/> seconds; a later call replaces a wait still pending.</summary>
    public void Show(float delay) => SceneObject.Promise(ShowAsync, delay, PromiseMode.Single);

    public void UpdatePing(bool ping)
    {
        _ping = ping;
        if (!ping && _pulse is not null)
        {
            _pulse.LocalScale = Vector3.One;
        }
    }

    public void OnUpdate()
    {
        if (!_ping || _pulse is null)
        {
            return;
        }

        _time += Host.Time.DeltaTime;
        var scale = 1f + (PingAmount * MathF.Sin(2f * MathF.PI * _time / PingPeriod));
        _pulse.LocalScale = new Vector3(scale, scale, 1f);
    }

    protected abstract void PlayOnClick();

    protected void LoadPreview(string name)
    {
        _preview?.SetSprite(null);
        SceneObject.Promise(LoadPreviewAsync, name, PromiseMode.Single);
    }

    protected override void OnCreated()
    {
        foreach (var button in _playButtons)
        {
            button.Click += ButtonOnClick;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var button in _playButtons)
        {
            button.Click -= ButtonOnClick;
        }
    }

    private async Promise ShowAsync(float delay)
    {
        await Timeline.Delay(delay);
        _animator?.SetBool(_visibleProperty, true);
    }

    private async Promise LoadPreviewAsync(string name)
    {
        if (_previewProvider is null)
        {
            return;
        }

        var sprite = await _previewProvider.LoadPreview(name);
        _preview?.SetSprite(sprite);
    }

    private void ButtonOnClick(LayoutPointerEventArgs args) => PlayOnClick();
}
