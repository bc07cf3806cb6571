using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>A star that blinks for ever, each with a duration and a delay of its own, so that neighbours never blink in step.</summary>
public sealed class SymbolJourneyStarsBlink : Behaviour
{
    private Sequence? _sequence;

    public float MinInterval { get; set; } = 2f;

    public float MaxInterval { get; set; } = 5f;

    public float MinDelay { get; set; } = 1f;

    public float MaxDelay { get; set; } = 3f;

    public void Blink()
    {
        var duration = MinInterval + ((MaxInterval - MinInterval) * Random.Shared.NextSingle());
        var delay = MinDelay + ((MaxDelay - MinDelay) * Random.Shared.NextSingle());
        var scale = Transform.LocalScale;
        _sequence?.Kill();
        _sequence = TweenManager.Of(Host).Sequence()
            .Append(Transform.DoScale(0f, duration / 2f).SetDelay(delay).SetEase(Ease.OutQuad))
            .Append(Transform.DoScale(scale, duration / 2f).SetEase(Ease.InQuad))
            .SetLoops(-1)
            .SetLink(SceneObject);
    }

    protected override void OnStart() => Blink();

    protected override void OnDestroyed() => _sequence?.Kill();
}
