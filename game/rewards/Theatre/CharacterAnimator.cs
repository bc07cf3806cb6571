using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Theatre;

/// <summary>
/// An actor of a play: it takes the markers of the play's timeline and passes them on to its speech
/// bubble, its emotion signs and its mouth, changes its drawing order and its parent; and it shows,
/// hides and changes the state of its body's animation.
/// </summary>
public sealed class CharacterAnimator : Behaviour, INotificationReceiver
{
    public Animator? Animator { get; set; }

    public SortingGroup? SortingGroup { get; set; }

    public Bubble? Bubble { get; set; }

    public Emotion? Emotion { get; set; }

    public FaceExpression? FaceExpression { get; set; }

    public int DefaultLayer { get; set; } = 4;

    public int AnimationLayer { get; set; } = 3;

    public Transform? NewParent { get; set; }

    public string ShowTrigger { get; set; } = "Show";

    public string HideTrigger { get; set; } = "Hide";

    /// <summary>The body's animator, whose states <see cref="PlayState"/> cross-fades to.</summary>
    public Animator? BodyAnimator { get; set; }

    public bool UseAnimationEvent { get; set; }

    public float FadeToStateTime { get; set; } = 0.25f;

    public bool KeepAnimatorStateOnDisable { get; set; }

    public void Show() => Animator?.SetTrigger(ShowTrigger);

    public void Hide() => Animator?.SetTrigger(HideTrigger);

    public void PlayState(string stateName) => BodyAnimator?.CrossFade(stateName, FadeToStateTime);

    public void SetSortingLayer(int layer)
    {
        if (SortingGroup is { } group)
        {
            group.SortingOrder = layer;
        }
    }

    public void SetSortingToDefault()
    {
        if (UseAnimationEvent)
        {
            SetSortingLayer(DefaultLayer);
        }
    }

    public void SetSortingToAnimation()
    {
        if (UseAnimationEvent)
        {
            SetSortingLayer(AnimationLayer);
        }
    }

    public void OnNotify(PlayableDirector origin, INotification notification, object? context)
    {
        switch (notification)
        {
            case EmotionMarker emotion:
                Emotion?.SetEmotion(emotion.EmotionIndex, emotion.HideDelay);
                break;
            case BubbleMarker bubble:
                Bubble?.SetBubble(bubble.BubbleIndex, bubble.HideDelay);
                break;
            case LayerMarker layer:
                SetSortingLayer(layer.TargetLayer);
                break;
            case FaceExpressionMarker face:
                FaceExpression?.SetFaceExpression(face.ExpressionIndex);
                break;
            case ParentMarker when NewParent is { } parent:
                Transform.SetParent(parent, worldPositionStays: true);
                break;
        }
    }

    protected override void OnStart()
    {
        if (BodyAnimator is { } body)
        {
            body.KeepStateOnDisable = KeepAnimatorStateOnDisable;
        }
    }
}
