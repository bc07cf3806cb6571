using System.Numerics;
using EduTumbli.Rewards;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Tweening;

namespace EduTumbli.Stickerbook;

/// <summary>
/// Slides the sticker menu out of the way and back with its toggle button. While a sticker is held
/// the menu slides out and the button shows a cross: it is where a sticker is thrown away. While the
/// child has hidden the menu, the button bounces now and then to say it is there.
/// </summary>
public sealed class StickerbookMenuHideController : Behaviour, IPointerClickHandler
{
    private Tween? _lastTweener;
    private Tween? _hintTweener;
    private bool _isTweening;
    private bool _isOn = true;
    private float _currentX;

    /// <summary>The panel that slides: its local x goes from <see cref="XOn"/> (shown) to <see cref="XOff"/> (hidden).</summary>
    public Transform? Panel { get; set; }

    /// <summary>The button's picture: an arrow, or the cross while a sticker is held.</summary>
    public RewardPicture? ButtonIcon { get; set; }

    public string ArrowSprite { get; set; } = string.Empty;

    public string XSprite { get; set; } = string.Empty;

    public float XOn { get; set; }

    public float XOff { get; set; }

    public float TweenTime { get; set; } = 0.3f;

    public float HintTime { get; set; } = 3f;

    public float HintInterval { get; set; } = 0.3f;

    public float HintPunchPower { get; set; } = 0.2f;

    public int HintVibrato { get; set; } = 3;

    public StickerDraggingSpace? StickerDraggingSpace { get; set; }

    public StickerbookMenuTutorial? Tutorial { get; set; }

    public bool IsOn => _isOn;

    public bool IsTweening => _isTweening;

    /// <summary>0 shown … 1 hidden.</summary>
    public float CurrentX => _currentX;

    public bool ShowsArrow => ButtonIcon?.Address == ArrowSprite;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_isTweening)
        {
            return;
        }

        _isOn = !_isOn;
        Tutorial?.SetTutorialState(_isOn ? StickerbookTutorialState.DragDrop : StickerbookTutorialState.Tap);
        ChangeSign(true);
        Switch(_isOn);
    }

    public void Switch(bool isOn)
    {
        _isOn = isOn;
        if (ButtonIcon is { } icon)
        {
            var scale = icon.Transform.LocalScale;
            icon.Transform.LocalScale = new Vector3(MathF.Abs(scale.X) * (isOn ? 1f : -1f), scale.Y, scale.Z);
        }

        MoveTo(isOn ? 0f : 1f, TweenTime);
        if (isOn)
        {
            SceneObject.CancelPromise(Hint);
            _hintTweener?.Kill(complete: true);
        }
        else
        {
            SceneObject.Promise(Hint, PromiseMode.Single);
        }
    }

    public void ChangeSign(bool isArrow) => ButtonIcon?.Show(isArrow ? ArrowSprite : XSprite);

    protected override void OnStart()
    {
        ChangeSign(true);
        Apply();
        if (StickerDraggingSpace is { } space)
        {
            space.StartedDrag += ItemOnStartDrag;
            space.StoppedDrag += ItemOnRelease;
        }
    }

    private void ItemOnStartDrag()
    {
        Switch(false);
        ChangeSign(false);
        Tutorial?.SetTutorialState(StickerbookTutorialState.None);
    }

    private void ItemOnRelease()
    {
        Switch(true);
        ChangeSign(true);
        Tutorial?.SetTutorialState(StickerbookTutorialState.DragDrop);
    }

    private void MoveTo(float u, float duration)
    {
        _lastTweener?.Kill();
        _isTweening = true;
        _lastTweener = TweenManager.Of(Host).To(() => _currentX, v =>
        {
            _currentX = v;
            Apply();
        }, u, duration).SetEase(Ease.InOutSine).SetLink(SceneObject).OnComplete(() => _isTweening = false).OnKill(() => _isTweening = false);
    }

    private void Apply()
    {
        if (Panel is { } panel)
        {
            var at = panel.LocalPosition;
            panel.LocalPosition = new Vector3(XOn + (Math.Clamp(_currentX, 0f, 1f) * (XOff - XOn)), at.Y, at.Z);
        }
    }

    private async Promise Hint()
    {
        while (true)
        {
            await Timeline.Delay(HintTime);
            for (var i = 0; i < 2; i++)
            {
                _hintTweener = Transform.DoPunchScale(Vector3.One * HintPunchPower, HintInterval, HintVibrato, 1f).SetLink(SceneObject);
                await Timeline.Delay(HintInterval);
            }
        }
    }
}
