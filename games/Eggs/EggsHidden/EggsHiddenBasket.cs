using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>
/// The basket the hidden eggs fly into, one place after another, with its counter of collected of
/// all; it bounces with each egg that lands.
/// </summary>
public sealed class EggsHiddenBasket : Behaviour
{
    public const string CounterFormat = "{0}/{1}";

    private int _eggsCollected;
    private int _totalEggs;
    private Tween? _tween;

    public TextRenderer? Text { get; set; }

    /// <summary>The places in the basket, in the order they fill.</summary>
    public List<Transform> EggPlaceholders { get; set; } = [];

    public float BounceDuration { get; set; } = 0.15f;

    public float BounceTarget { get; set; } = 1.12f;

    public int EggsCollected => _eggsCollected;

    public int TotalEggs => _totalEggs;

    /// <exception cref="InvalidOperationException">The layout hides another number of eggs than the basket has places.</exception>
    public void Init(int totalEggs)
    {
        _totalEggs = EggPlaceholders.Count;
        if (totalEggs != _totalEggs)
        {
            throw new InvalidOperationException("The number of elements in `Egg Placeholders` listsof EggsHiddenBasket and EggsHiddenLevel MUST match.");
        }

        UpdateText();
    }

    /// <returns>Whether the egg was the last.</returns>
    public async Promise<bool> CollectEgg(EggHiddenAnimatorController egg)
    {
        ArgumentNullException.ThrowIfNull(egg);
        if (egg.GetComponent<EggHidden>() is { } hidden)
        {
            hidden.IsEggCollected = true;
        }

        _ = egg.Transform.SetParent(Transform, worldPositionStays: true);
        await egg.OnCollectingTween(EggPlaceholders[_eggsCollected]);
        _eggsCollected++;
        UpdateText();
        return _eggsCollected == _totalEggs;
    }

    /// <summary>Up to the top of the bounce, where the promise ends; the way back runs on.</summary>
    public async Promise Bounce()
    {
        var scale = Transform.LocalScale;
        _tween?.Kill();
        var up = Transform.DoScale(BounceTarget, BounceDuration).SetEase(Ease.InOutExpo).SetLink(SceneObject);
        _tween = up;
        await up.ToPromise();
        _tween = Transform.DoScale(scale, BounceDuration).SetLink(SceneObject);
    }

    public void UpdateText()
    {
        if (Text is { } text)
        {
            text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, CounterFormat, _eggsCollected, _totalEggs);
        }
    }

    protected override void OnDestroyed() => _tween?.Kill();
}
