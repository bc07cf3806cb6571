/*
 * Moves a fruit slot by two independent means: the rectangle's aligned Y for sliding in and out,
 * and the Scale transform for shrinking and bouncing. TakeDesignedPlace must run first, because
 * the slide in ends at the place it stores. SetInitialPos and ShowScale then put the slot back at
 * its start without animation, and the other methods animate from there. A missing Rect or Scale
 * turns the matching motion into a no-op that completes at once.
 */
using System.Numerics;
using EduTumbli.EduGames.Shared.Birthday;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>A fruit slot's motion: the slide in from below with its sound, the slide out, the shrink into the jar and the idle bounce.</summary>
public sealed class BirthdayCocktailFruitTween : Behaviour, IFruitBounce
{
    private BirthdayCocktailGameConfig _gameConfig = new();
    private BirthdaySoundsService? _soundsService;
    private float _visibleAlignY;
    private float _visibleAlignX;

    public LayoutRect? Rect { get; set; }

    public Transform? Scale { get; set; }

    [Inject]
    public void Construct(BirthdayCocktailGameConfig gameConfig, BirthdaySoundsService soundsService)
    {
        _gameConfig = gameConfig;
        _soundsService = soundsService;
    }

    /// <summary>Takes the slot's designed place; called once the rectangle is set.</summary>
    public void TakeDesignedPlace()
    {
        // Must read the rectangle before SetInitialPos moves it; afterwards the waiting height
        // would be stored as the visible one, and ShowMove would slide to where the fruit already
        // is.
        if (Rect is not null)
        {
            (_visibleAlignX, _visibleAlignY) = (Rect.AlignPosition.X, Rect.AlignPosition.Y);
        }
    }

    public void SetInitialPos()
    {
        if (Rect is not null)
        {
            Rect.AlignPosition = new Vector3(_visibleAlignX, _gameConfig.FruitTopAlignY, Rect.AlignPosition.Z);
        }
    }

    public void ShowScale()
    {
        if (Scale is not null)
        {
            Scale.LocalScale = Vector3.One;
        }
    }

    public async Promise ShowMove()
    {
        _soundsService?.PlayItemAppear();
        await MoveYByTween(_visibleAlignY, _gameConfig.FruitMovementEasing);
    }

    public Promise HideMove() => MoveYByTween(_gameConfig.FruitBottomAlignY, Ease.Linear);

    public async Promise HideScale()
    {
        if (Scale is not null)
        {
            // Leaves the scale at zero; the fruit stays invisible until ShowScale or StopBounce
            // restores it.
            await Scale.DoScale(0f, _gameConfig.FruitHideScaleDuration).SetEase(_gameConfig.FruitHideScaleEasing).SetLink(SceneObject).ToPromise();
        }
    }

    public async Promise Bounce()
    {
        if (Scale is null)
        {
            return;
        }

        // One bounce is two tweens in a row, out to BounceSize and back to 1, so it lasts twice
        // BounceDuration: with 0.3 it takes 0.6.
        await Scale.DoScale(_gameConfig.BounceSize, _gameConfig.BounceDuration).SetLink(SceneObject).ToPromise();
        await Scale.DoScale(1f, _gameConfig.BounceDuration).SetLink(SceneObject).ToPromise();
    }

    public void StopBounce()
    {
        if (Scale is not null)
        {
            // The running tween is killed before the reset, since it would otherwise go on writing
            // its own scale over the restored one.
            TweenManager.Of(Host).Kill(Scale);
            Scale.LocalScale = Vector3.One;
        }
    }

    public async Promise MoveYByTween(float to, Ease ease)
    {
        if (Rect is not { } rect)
        {
            return;
        }

        // Only Y is written at each step, and X and Z are read afresh from the rectangle, so a
        // change made to them during the slide is kept. The tween starts from the current Y,
        // wherever an earlier move left it.
        await Tween.To(() => rect.AlignPosition.Y, y => rect.AlignPosition = rect.AlignPosition with { Y = y }, to, _gameConfig.FruitMovementDuration)
            .SetEase(ease).SetLink(SceneObject).ToPromise();
    }
}
