/*
 * Dresses a pack from its view args, then holds one balloon and passes its drag events on as
 * StopBounce and StartBounce. SetupView has to run before SetBalloon, because the balloon takes
 * its colours from ViewArgs. Clear ends the holding and belongs before the next SetBalloon, which
 * only adds handlers. Show and Hide drive the Animator, while Bounce tweens the separate
 * BounceView.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// One gift pack of the row: dressed anew each round, it holds one balloon, opens and closes, and
/// bounces when its turn comes; a pick-up of its balloon stops the row's bouncing and the release
/// starts it again.
/// </summary>
public sealed class BirthdayBalloonPack : Behaviour, IPackBounce
{
    private BirthdayBalloon? _balloon;

    public event Action? StopBounce;

    public event Action? StartBounce;

    public BoolAnimator? Animator { get; set; }

    /// <summary>What a bounce swells; the bounce is a tween of its scale.</summary>
    public Transform? BounceView { get; set; }

    public float BounceScale { get; set; } = 1.1f;

    public float BounceDuration { get; set; } = 0.35f;

    public SpriteRenderer? Background { get; set; }

    public SpriteRenderer[] Sides { get; set; } = [];

    public SpriteRenderer? Pattern { get; set; }

    public BirthdayBalloonPackCopy? BalloonCopy { get; set; }

    public BirthdaySpriteBank? Pictures { get; set; }

    /// <summary>Where its balloon sits, peeking out of the pack; the pack itself when unset.</summary>
    public Transform? BalloonRoot { get; set; }

    public BirthdayBalloonsPackViewArgs? ViewArgs { get; private set; }

    public BirthdayBalloon? Balloon => _balloon;

    public void SetupView(BirthdayBalloonsPackViewArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        ViewArgs = args;
        if (Background is not null)
        {
            Background.Color = args.Colors.MainColor;
        }

        if (Pattern is not null)
        {
            Pattern.Color = args.Colors.PatternColor;
            // With no bank, or a name for which the bank gives null, the renderer keeps the sprite
            // it already has; the sides below follow the same rule.
            Pattern.Sprite = Pictures?.Get(args.Pattern) ?? Pattern.Sprite;
        }

        BalloonCopy?.SetColor(args.Colors.BalloonCopyColors);
        foreach (var side in Sides)
        {
            side.Color = args.Colors.SideColor;
            side.Sprite = Pictures?.Get(args.Side) ?? side.Sprite;
        }
    }

    public void SetBalloon(BirthdayBalloon balloon)
    {
        ArgumentNullException.ThrowIfNull(balloon);
        var look = ViewArgs ?? throw new InvalidOperationException($"The pack '{Name}' was given a balloon before its look.");
        _balloon = balloon;
        // The balloon gets the same colour pair that SetupView gave the printed copy, so the two
        // match.
        balloon.SetupPackedColor(look.Colors.BalloonCopyColors);
        balloon.SetParent(BalloonRoot ?? Transform);
        balloon.NullifyAlign();
        balloon.OnDragStartPositionPlaced();
        // Only the picture and the placement of the highlights come from the balloon here; the
        // copy's tint was set from the pack's look earlier.
        if (balloon.ViewSettings is not null)
        {
            BalloonCopy?.CopyFrom(balloon.ViewSettings);
        }

        balloon.StartDrag += OnBalloonDrag;
        balloon.EndDrag += OnBalloonDrop;
    }

    /// <summary>
    /// Both handlers come off before the reference is dropped, since afterwards they could not be
    /// reached. With no balloon held it changes nothing, so repeated calls are fine. The balloon
    /// keeps its parent; BirthdayBalloons.ClearRound moves it away.
    /// </summary>
    public void Clear()
    {
        if (_balloon is not null)
        {
            _balloon.StartDrag -= OnBalloonDrag;
            _balloon.EndDrag -= OnBalloonDrop;
        }

        _balloon = null;
    }

    public async Promise Show() => await SetVisible(true);

    public async Promise Hide() => await SetVisible(false);

    public void Bounce()
    {
        if (BounceView is not { } view)
        {
            return;
        }

        // A bounce still running is killed and the scale put back to one, so the new one starts
        // from rest size and not half swollen. With the defaults it goes from 1 to 1.1 in 0.35
        // seconds and back in another 0.35.
        TweenManager.Of(Host).Kill(view);
        view.LocalScale = Vector3.One;
        var sequence = Tween.Sequence();
        sequence.Append(view.DoScale(BounceScale, BounceDuration));
        sequence.Append(view.DoScale(1f, BounceDuration));
        sequence.SetLink(SceneObject);
    }

    private async Promise SetVisible(bool value)
    {
        // Without an Animator the promise completes at once, so a row awaiting this pack moves
        // straight on.
        if (Animator is not null)
        {
            await Animator.SetValueAsync(value);
        }
    }

    private void OnBalloonDrag() => StopBounce?.Invoke();

    private void OnBalloonDrop() => StartBounce?.Invoke();
}
