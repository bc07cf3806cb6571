using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Galvor.Game.LearnWrite;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// One part's animation: its home place blinks while the piece is dragged ("Blink"), the piece
/// hops as a hint ("Bounce"), and a placed piece settles with a little jump ("Finish") and the
/// place's blinking ends for good. The piece's pictures hang under its <see cref="Look"/>, so these
/// never fight the eased scale of the piece itself.
/// </summary>
public sealed class PuzzlePartAnimator : Behaviour
{
    private Tween? _blink;

    /// <summary>The holder of the piece's pictures.</summary>
    public Transform? Look { get; set; }

    /// <summary>The pictures of the part's home place.</summary>
    public SplineStrokeMesh[] PlaceRenderers { get; set; } = [];

    public Color PlaceColor { get; set; } = new(1f, 1f, 1f, 0.45f);

    public Color BlinkColor { get; set; } = new(1f, 1f, 1f, 0.95f);

    public bool BlinkReceiverView { get; private set; }

    public bool EmptyStateActive { get; private set; }

    public bool FinishStateActive { get; private set; }

    /// <summary>Whether the part's shaking is stopped ("StopShake").</summary>
    public bool StopShake { get; private set; }

    public int Bounces { get; private set; }

    public void SetBlinkReceiverView(bool visible)
    {
        if (visible == BlinkReceiverView)
        {
            return;
        }

        BlinkReceiverView = visible;
        EmptyStateActive = false;
        _blink?.Kill();
        _blink = null;
        if (visible && !FinishStateActive)
        {
            var t = 0f;
            _blink = Tween.To(() => t, v => { t = v; Tint(Lerp(PlaceColor, BlinkColor, v)); }, 1f, 0.35f)
                .SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
        }
        else
        {
            Tint(PlaceColor);
        }
    }

    /// <summary>The piece is on its place: it eases to its placed scale and jumps once.</summary>
    public void Correct()
    {
        GetComponentInChildren<DragDropLerpScale>()?.Disable();
        FinishStateActive = true;
        SetBlinkReceiverView(false);
        if (Look is { } look)
        {
            look.DoPunchScale(new Vector3(0.25f, 0.25f, 0f), 0.45f, 6).SetLink(SceneObject);
        }
    }

    public void Wrong()
    {
    }

    public void SetShakeValue(bool stopShake) => StopShake = stopShake;

    public void SetShakeState(bool shake) => StopShake = !shake;

    public void Bounce()
    {
        Bounces++;
        if (Look is { } look)
        {
            TweenManager.Of(Host).Kill(look, complete: true);
            look.DoPunchPosition(new Vector3(0f, 0.35f, 0f), 0.45f, 2, 0.5f).SetLink(SceneObject);
        }
    }

    public void OnEmptyStateActive() => EmptyStateActive = true;

    public void OnFinishStateActive() => FinishStateActive = true;

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    private void Tint(Color color)
    {
        foreach (var renderer in PlaceRenderers)
        {
            renderer.Color = color;
        }
    }
}
