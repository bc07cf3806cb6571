/*
 * Animates an item on two separate targets: Rect carries the vertical slides in and out, Scale the
 * shrink and the idle dip. TakeDesignedPlace must run before SetInitialPos, which overwrites the
 * height that ShowMove later returns to. Tweens are linked to the scene object, and a missing
 * target makes its motion a no-op.
 */
using System.Numerics;
using EduTumbli.EduGames.Shared.Birthday;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A party item's motion: in from the hidden height with its sound, out again, the shrink on the table and the idle dip.</summary>
public sealed class BirthdayCelebrateDragTween : Behaviour
{
    private BirthdayCelebrateGameConfig _gameConfig = new();
    private BirthdaySoundsService? _soundsService;
    /// <summary>
    /// Height the slide-in ends at; it stays 0 until TakeDesignedPlace has read the rectangle.
    /// </summary>
    private float _visibleAlignY;

    public LayoutRect? Rect { get; set; }

    public Transform? Scale { get; set; }

    [Inject]
    public void Construct(BirthdayCelebrateGameConfig gameConfig, BirthdaySoundsService soundsService)
    {
        _gameConfig = gameConfig;
        _soundsService = soundsService;
    }

    /// <summary>Takes the y at which the item is shown; called once its rectangle is placed.</summary>
    public void TakeDesignedPlace()
    {
        if (Rect is not null)
        {
            _visibleAlignY = Rect.AlignPosition.Y;
        }
    }

    /// <summary>
    /// Jumps to the hidden height without a tween; x and z stay as they are.
    /// </summary>
    public void SetInitialPos()
    {
        if (Rect is not null)
        {
            Rect.AlignPosition = Rect.AlignPosition with { Y = _gameConfig.DragHiddenY };
        }
    }

    public async Promise MoveYByTween(float to, Ease easing)
    {
        // The local keeps both tween callbacks on the same rectangle, even if Rect is replaced
        // during the slide.
        if (Rect is not { } rect)
        {
            return;
        }

        await Tween.To(() => rect.AlignPosition.Y, y => rect.AlignPosition = rect.AlignPosition with { Y = y }, to, _gameConfig.DragAppearDuration)
            .SetEase(easing).SetLink(SceneObject).ToPromise();
    }

    public async Promise ShowMove()
    {
        // The sound starts together with the slide, not after it.
        _soundsService?.PlayItemAppear();
        await MoveYByTween(_visibleAlignY, _gameConfig.DragAppearEase);
    }

    /// <summary>
    /// Takes as long as the slide in, because both use DragAppearDuration.
    /// </summary>
    public Promise HideMove() => MoveYByTween(_gameConfig.DragHiddenY, Ease.Linear);

    public async Promise HideScale()
    {
        if (Scale is not null)
        {
            await Scale.DoScale(0f, _gameConfig.DragHideScaleDuration).SetEase(_gameConfig.DragHideScaleEase).SetLink(SceneObject).ToPromise();
        }
    }

    public async Promise Bounce()
    {
        if (Scale is null)
        {
            return;
        }

        // Dips to the offset and then back to local y 0, so Scale must rest at 0. With the
        // defaults it goes to -0.1 in 1 second and returns in another, 2 seconds in all.
        await Scale.DoLocalMove(new Vector3(Scale.LocalPosition.X, _gameConfig.IdleBounceOffset, Scale.LocalPosition.Z), _gameConfig.IdleBounceDuration).SetLink(SceneObject).ToPromise();
        await Scale.DoLocalMove(new Vector3(Scale.LocalPosition.X, 0f, Scale.LocalPosition.Z), _gameConfig.IdleBounceDuration).SetLink(SceneObject).ToPromise();
    }

    public void StopBounce()
    {
        if (Scale is not null)
        {
            // Kills by target, so it reaches tweens on Scale but not the slides, which move Rect.
            TweenManager.Of(Host).Kill(Scale);
        }
    }

    /// <summary>
    /// Restores full size at once, undoing what HideScale shrank.
    /// </summary>
    public void ShowScale()
    {
        if (Scale is not null)
        {
            Scale.LocalScale = Vector3.One;
        }
    }
}
