using Galvor.Core.Asyncs.UI;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Controls.Layout;

/// <summary>
/// A tap area on a layout rectangle: the engine's enter, exit, down, up and click become
/// <see cref="Enter"/>, <see cref="Exit"/>, <see cref="Down"/>, <see cref="Up"/> and <see cref="Click"/>
/// with the rectangle; enter, exit and click play the press animation, and a click plays the click
/// sound before the event is raised. As an <see cref="IClickButton"/> it raises its plain click
/// after <see cref="Click"/>.
/// </summary>
public class LayoutRectPointerEvents : LayoutRectEvents, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IClickButton, ICopyHook
{
    private LayoutRectPointerEventsAnimations _animation = LayoutRectPointerEventsAnimations.TweenScale;
    private bool _playAudio = true;
    private LayoutRectPointerEventsAnimator? _animator;
    private Action? _plainClick;

    public event LayoutPointerEvent? Enter;

    public event LayoutPointerEvent? Exit;

    public event LayoutPointerEvent? Down;

    public event LayoutPointerEvent? Up;

    public event LayoutPointerEvent? Click;

    event Action IClickButton.Click
    {
        add => _plainClick += value;
        remove => _plainClick -= value;
    }

    public LayoutRectPointerEventsAnimations Animation
    {
        get => _animation;
        set
        {
            _animation = value;
            _animator = null;
        }
    }

    public bool PlayAudio
    {
        get => _playAudio;
        set => _playAudio = value;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        GetAnimator()?.OnEnter();
        Enter?.Invoke(new LayoutPointerEventArgs(LayoutRect, eventData));
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        GetAnimator()?.OnExit();
        Exit?.Invoke(new LayoutPointerEventArgs(LayoutRect, eventData));
    }

    public void OnPointerDown(PointerEventData eventData) => Down?.Invoke(new LayoutPointerEventArgs(LayoutRect, eventData));

    public void OnPointerUp(PointerEventData eventData) => Up?.Invoke(new LayoutPointerEventArgs(LayoutRect, eventData));

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        GetAnimator()?.OnClick();
        if (_playAudio)
        {
            LayoutAudio?.PlayClick();
        }

        Click?.Invoke(new LayoutPointerEventArgs(LayoutRect, eventData));
        _plainClick?.Invoke();
    }

    /// <summary>The animator once made; while none can be made (no settings yet) the choice is repeated at each event.</summary>
    public LayoutRectPointerEventsAnimator? GetAnimator() => _animator ??= ChooseAnimator();

    public LayoutRectPointerEventsAnimator? ChooseAnimator() =>
        _animation == LayoutRectPointerEventsAnimations.TweenScale ? GetScaleTweenAnimator() : null;

    public LayoutRectPointerEventsAnimator? GetScaleTweenAnimator() =>
        ScaleTweenAnimatorArgs is { } args ? new LayoutRectPointerEventsTweenAnimator(Transform, args) : null;

    void ICopyHook.OnCopied(Component template, CopyMap map) => _animator = null;

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator = ChooseAnimator();
    }
}
