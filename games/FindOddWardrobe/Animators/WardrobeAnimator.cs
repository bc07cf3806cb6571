/*
 * Moves the shelf panel between two local positions given at construction. The slides and the hop
 * all go through the inherited Play, and the promise it returns lets the caller wait. The slides
 * start from wherever the panel stands, while the hop works around its place and scale at the time
 * of the call.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.Shared.Animation;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Animators;

/// <summary>The shelf panel's slide in and out, and its hop; made with the panel off-screen.</summary>
public sealed class WardrobeAnimator : SequenceAnimator
{
    private readonly WardrobeConfig _config;
    private readonly Transform _panelTransform;
    private readonly Vector3 _showPosition;
    private readonly Vector3 _hidePosition;

    public WardrobeAnimator(WardrobeConfig config, Transform panelTransform, Vector3 showPosition, Vector3 hidePosition)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _panelTransform = panelTransform ?? throw new ArgumentNullException(nameof(panelTransform));
        (_showPosition, _hidePosition) = (showPosition, hidePosition);
        // Set at once and without a tween, so the panel is already hidden before the first
        // AnimateIn.
        _panelTransform.LocalPosition = hidePosition;
    }

    public Promise AnimateIn() => Play(
        Tween.Sequence().Append(_panelTransform.DoLocalMove(_showPosition, _config.PanelAnimationDuration).SetEase(_config.PanelEaseIn, _config.PanelEaseInOvershoot)),
        _panelTransform.SceneObject);

    public Promise AnimateOut() => Play(
        Tween.Sequence().Append(_panelTransform.DoLocalMove(_hidePosition, _config.PanelAnimationDuration).SetEase(_config.PanelEaseOut, _config.PanelEaseOutOvershoot)),
        _panelTransform.SceneObject);

    /// <summary>Sink, rise and come down again, back to the scale it started with.</summary>
    public Promise AnimateJump()
    {
        // The hop ends at the place and scale read here, so it should start with the panel at
        // rest; begun in the middle of a slide, it would come back to that halfway point.
        var p = _panelTransform.LocalPosition;
        var s = _panelTransform.LocalScale;
        var c = _config;
        // Three steps follow one another, each an appended move with a scaling joined to it.
        // Heights are measured from the start and not from the step before: from Y 0 with a depth
        // of 0.5 and a height of 1, the panel goes to -0.5, then 1, then 0. The squat and rise
        // scales are used as configured, without multiplying by s.
        var sequence = Tween.Sequence()
            .Append(_panelTransform.DoLocalMove(p with { Y = p.Y - c.WardrobeSquatDepth }, c.WardrobeSquatDuration).SetEase(c.WardrobeSquatEase))
            .Join(_panelTransform.DoScale(c.WardrobeSquatScale, c.WardrobeSquatDuration).SetEase(c.WardrobeSquatEase))
            .Append(_panelTransform.DoLocalMove(p with { Y = p.Y + c.WardrobeJumpHeight }, c.WardrobeJumpDurationUp).SetEase(c.WardrobeJumpUpEase))
            .Join(_panelTransform.DoScale(c.WardrobeJumpUpScale, c.WardrobeJumpDurationUp).SetEase(c.WardrobeJumpUpEase))
            .Append(_panelTransform.DoLocalMove(p, c.WardrobeJumpDurationDown).SetEase(c.WardrobeJumpDownEase))
            .Join(_panelTransform.DoScale(s, c.WardrobeJumpDurationDown).SetEase(c.WardrobeReturnScaleEase));
        return Play(sequence, _panelTransform.SceneObject);
    }
}
