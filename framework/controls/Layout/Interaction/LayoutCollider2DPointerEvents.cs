/*
 * Raises events for pointer enter, exit, down, up and click on a collider, with a scale animation
 * on enter, exit and click. The animator is made at the first event that needs it and then reused.
 * Setting Animation or copying the component drops it, so the next such event chooses again.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Controls.Layout;

/// <summary>A tap area on a 2D collider, reporting its own object; otherwise as <see cref="LayoutRectPointerEvents"/>.</summary>
public class LayoutCollider2DPointerEvents : LayoutCollider2D, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ICopyHook
{
    private LayoutRectPointerEventsAnimations _animation = LayoutRectPointerEventsAnimations.TweenScale;
    private bool _playAudio = true;
    private LayoutRectPointerEventsAnimator? _animator;

    public event LayoutInteractionEvent? Enter;

    public event LayoutInteractionEvent? Exit;

    public event LayoutInteractionEvent? Down;

    public event LayoutInteractionEvent? Up;

    public event LayoutInteractionEvent? Click;

    public LayoutRectPointerEventsAnimations Animation
    {
        get => _animation;
        set
        {
            _animation = value;
            // Forces a new choice at the next event, even when the same value is set.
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
        Enter?.Invoke(new LayoutInteractionArgs(SceneObject, eventData));
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        GetAnimator()?.OnExit();
        Exit?.Invoke(new LayoutInteractionArgs(SceneObject, eventData));
    }

    public void OnPointerDown(PointerEventData eventData) => Down?.Invoke(new LayoutInteractionArgs(SceneObject, eventData));

    public void OnPointerUp(PointerEventData eventData) => Up?.Invoke(new LayoutInteractionArgs(SceneObject, eventData));

    public void OnPointerClick(PointerEventData eventData)
    {
        // Animation and sound start before the event is raised, so subscribers run last.
        GetAnimator()?.OnClick();
        if (_playAudio)
        {
            LayoutAudio?.PlayClick();
        }

        Click?.Invoke(new LayoutInteractionArgs(SceneObject, eventData));
    }

    /// <summary>
    /// A null result is not cached, so an animator can still appear once the settings arrive. One
    /// already made keeps the scales and duration it was built with, even if SetNodeBuildArgs later
    /// brings others.
    /// </summary>
    public LayoutRectPointerEventsAnimator? GetAnimator() => _animator ??= ChooseAnimator();

    public LayoutRectPointerEventsAnimator? ChooseAnimator() =>
        _animation == LayoutRectPointerEventsAnimations.TweenScale ? GetScaleTweenAnimator() : null;

    public LayoutRectPointerEventsAnimator? GetScaleTweenAnimator() =>
        ScaleTweenAnimatorArgs is { } args ? new LayoutRectPointerEventsTweenAnimator(Transform, args) : null;

    /// <summary>
    /// A made animator is bound to the Transform it was built with, so the copy must build one for
    /// its own.
    /// </summary>
    void ICopyHook.OnCopied(Component template, CopyMap map) => _animator = null;
}
