using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Tweening;

/// <summary>A host of its own, its tween manager, and plain values to tween.</summary>
public sealed class TweenFixture : IDisposable
{
    public TweenFixture()
    {
        Host = new EngineHost();
        Tweens = TweenManager.Of(Host);
    }

    public EngineHost Host { get; }

    public TweenManager Tweens { get; }

    public float Value { get; set; }

    public List<string> Journal { get; } = [];

    /// <summary>A linear tween of <see cref="Value"/>, so values are easy to tell in tests.</summary>
    public Tweener<float> Linear(float endValue, float duration) =>
        Tweens.To(() => Value, v => Value = v, endValue, duration).SetEase(Ease.Linear);

    public Action Note(string entry) => () => Journal.Add(entry);

    public void Step(float dt, int frames = 1) => Host.RunFrames(frames, dt);

    public SceneObject CreateObject(string name = "Tweened") => Host.CreateObject(name);

    public void Dispose() => Host.Dispose();
}
