/*
 * Slides the sun bar by tweening only the vertical part of its rectangle's align position.
 * MoveDown and MoveUp differ in target and ease; both go through Slide, which kills the running
 * animation before starting the next and completes when the new sequence does.
 */
using EduTumbli.EduGames.MistakePicture.Configs;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MistakePicture.Animators;

/// <summary>Slides the sun bar between its place and out of view above it, by its rectangle's vertical align position.</summary>
public sealed class ProgressBarAnimator(MistakePictureConfig config, LayoutRect layoutRect, float originalAlignY) : BaseAnimator(config)
{
    private readonly LayoutRect _layoutRect = layoutRect ?? throw new ArgumentNullException(nameof(layoutRect));
    private readonly float _moveDistance = config.ProgressBarMoveDistance;
    private readonly float _originalAlignY = originalAlignY;

    public Promise MoveDown() => Slide(_originalAlignY, Config.ProgressBarMoveDownEase);

    /// <summary>
    /// The target is counted from the stored original Y, not the current one, so repeated calls
    /// don't add up: from 0 with distance 500 it is 500 each time.
    /// </summary>
    public Promise MoveUp() => Slide(_originalAlignY + _moveDistance, Config.ProgressBarMoveUpEase);

    private async Promise Slide(float to, Ease ease)
    {
        KillAnimation();
        var sequence = Tween.Sequence();
        CurrentSequence = sequence;
        var rect = _layoutRect;
        _ = sequence.Append(Tween.To(() => rect.AlignPosition.Y, y => rect.AlignPosition = rect.AlignPosition with { Y = y }, to, Config.ProgressBarMoveDuration).SetEase(ease));
        await sequence.SetLink(rect.SceneObject).ToPromise();
    }
}
