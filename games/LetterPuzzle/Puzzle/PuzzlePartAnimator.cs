using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Galvor.Game.LearnWrite;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// One part's animation: its home place blinks while the piece is dragged ("Blink"), the piece
/// hops as a hint ("Bounce"), and a placed piece settles with a little jump ("Finish") and the
/// place's blinking ends for good and its pale shape goes ("Shown", a hint, flashes the place
/// the piece goes to a few times). The piece's pictures hang under its <see cref="Look"/>, so these
/// never fight the eased scale of the piece itself.
/// </summary>
public sealed class PuzzlePartAnimator : Behaviour
{
    private Tween? _blink;
    private Tween? _show;

    /// <summary>The holder of the piece's pictures.</summary>
    public Transform? Look { get; set; }

    /// <summary>The pictures of the part's home place.</summary>
    public SplineStrokeMesh[] PlaceRenderers { get; set; } = [];

    public Color PlaceColor { get; set; } = new(1f, 1f, 1f, 0.45f);

    public Color BlinkColor { get; set; } = new(1f, 1f, 1f, 0.95f);

    /// <summary>The colour the place flashes in when shown as a hint, and how often and how long each flash is.</summary>
    public Color ShowColor { get; set; } = new(1f, 1f, 1f, 1f);

    public int ShowFlashes { get; set; } = 3;

    public float ShowFlashSeconds { get; set; } = 0.3f;

    /// <summary>How many times the place was shown as a hint.</summary>
    public int PlaceShows { get; private set; }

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
        _show?.Kill();
        _show = null;
        if (visible && !FinishStateActive)
        {
            var t = 0f;
            _blink = Tween.To(() => t, v => { t = v; Tint(Lerp(PlaceColor, BlinkColor, v)); }, 1f, 0.35f)
                .SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
        }
        else
        {
            Tint(FinishStateActive ? PlaceColor with { A = 0f } : PlaceColor);
        }
    }

    /// <summary>Flashes the place the piece goes to, to show a child who does not find it; not once the piece is there.</summary>
    public void ShowPlace()
    {
        if (FinishStateActive)
        {
            return;
        }

        PlaceShows++;
        _show?.Kill();
        var t = 0f;
        var from = BlinkReceiverView ? BlinkColor : PlaceColor;
        _show = Tween.To(() => t, v => { t = v; Tint(Lerp(from, ShowColor, v)); }, 1f, ShowFlashSeconds)
            .SetLoops(ShowFlashes * 2, LoopType.Yoyo).SetLink(SceneObject);
    }

    /// <summary>The piece is on its place: it eases to its placed scale and jumps once.</summary>
    public void Correct()
    {
        GetComponentInChildren<DragDropLerpScale>()?.Disable();
        FinishStateActive = true;
        SetBlinkReceiverView(false);
        _show?.Kill();
        _show = null;
        Tint(PlaceColor with { A = 0f });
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
