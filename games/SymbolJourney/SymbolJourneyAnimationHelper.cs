using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>The flights to the middle of the screen and back: the caught picture's showcase and the bar's letter in the intro.</summary>
public static class SymbolJourneyAnimationHelper
{
    /// <summary>Where a caught picture and the bar's letter are shown, side by side.</summary>
    public static readonly Vector3 ImageShowcasePosition = new(2f, 0f, 0f);

    public static readonly Vector3 LetterShowcasePosition = new(-2f, 0f, 0f);

    /// <summary>
    /// Flies <paramref name="target"/> to <paramref name="centerPosition"/> growing by <paramref name="scaleMultiplier"/>,
    /// holds it there and flies it back to its place, at its own size or (<paramref name="disappear"/>) shrinking to nothing.
    /// </summary>
    public static Sequence DOMoveToCenterAndBack(Transform target, Vector3 centerPosition, float moveDuration, float scaleMultiplier, float holdDuration, bool disappear)
    {
        ArgumentNullException.ThrowIfNull(target);
        var place = target.LocalPosition;
        var scale = target.LocalScale;
        return TweenManager.Of(target.Host).Sequence()
            .Append(target.DoMove(centerPosition, moveDuration).SetEase(Ease.InOutSine))
            .Join(target.DoScale(scale * scaleMultiplier, moveDuration).SetEase(Ease.InOutSine))
            .AppendInterval(holdDuration)
            .Append(target.DoLocalMove(place, moveDuration).SetEase(Ease.InOutSine))
            .Join(target.DoScale(disappear ? Vector3.Zero : scale, moveDuration).SetEase(Ease.InOutSine));
    }

    /// <summary>The caught picture's showcase: the body shrinks away, the picture turns upright and is shown beside the bar's letter, then vanishes while the letter goes back.</summary>
    public static Sequence DOAnimateImageCollected(Symbol symbol, Transform starTextTransform, float moveDuration, float scaleMultiplier, float holdDuration)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        ArgumentNullException.ThrowIfNull(starTextTransform);
        var sequence = TweenManager.Of(symbol.Host).Sequence();
        if (symbol.SymbolSpriteRenderer is { } body)
        {
            sequence.Insert(0f, body.Transform.DoScale(0f, 0.2f).SetEase(Ease.InSine));
        }

        if (symbol.ImageSpriteRenderer is { } image)
        {
            sequence.Insert(0f, DOMoveToCenterAndBack(image.Transform, ImageShowcasePosition, moveDuration, scaleMultiplier, holdDuration, disappear: true));
            sequence.Insert(0f, image.Transform.DoRotate(Vector3.Zero, moveDuration));
        }

        sequence.Insert(0f, DOMoveToCenterAndBack(starTextTransform, LetterShowcasePosition, moveDuration, scaleMultiplier, holdDuration, disappear: false));
        return sequence;
    }
}
