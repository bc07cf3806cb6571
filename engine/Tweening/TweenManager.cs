using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Tweening;

/// <summary>
/// The tweens of one host. It is a host service (<see cref="Of"/> makes it on first use) and
/// advances its tweens in the host's animation phase by scaled or unscaled frame time, and the
/// fixed-step ones in each fixed step, always in the order the tweens were created. A tween made
/// during a pass first advances in the next pass.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new(256);
    private int _passDepth;
    private bool _dirty;

    private TweenManager(EngineHost host)
    {
        Host = host;
        host.AddFrameHook(FramePhase.FixedStep, FrameHookOrder.Tweens, AdvanceFixed);
        host.AddFrameHook(FramePhase.Animation, FrameHookOrder.Tweens, AdvanceFrame);
    }

    public EngineHost Host { get; }

    /// <summary>Source of the shakes' randomness; tests may seed it.</summary>
    internal Random Random { get; set; } = new();

    /// <summary>The ease of new tweens that name none (sequences excepted: they default to linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Live tweens outside sequences.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive && !tween.IsNested)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>The host's tween manager, made and hooked into its frame on first use.</summary>
    public static TweenManager Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.Services.TryGet<TweenManager>(out var manager))
        {
            return manager;
        }

        manager = new TweenManager(host);
        host.Services.Set(manager);
        return manager;
    }

    public Sequence Sequence() => new(this);

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(this, getter, setter, endValue, duration, TweenValueMaths.Float);

    /// <summary>An integer tween; in-between values are rounded to the nearest whole number.</summary>
    public Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new(this, getter, setter, endValue, duration, TweenValueMaths.Int);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(this, getter, setter, endValue, duration, TweenValueMaths.Vector2);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(this, getter, setter, endValue, duration, TweenValueMaths.Vector3);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(this, getter, setter, endValue, duration, TweenValueMaths.Color);

    /// <summary>
    /// Kills every live tween outside sequences whose id or target equals <paramref name="idOrTarget"/>,
    /// in creation order, completing them first when asked. Returns how many were killed; none for null
    /// (a tween without an id belongs to no group).
    /// </summary>
    public int Kill(object? idOrTarget, bool complete = false)
    {
        if (idOrTarget is null)
        {
            return 0;
        }

        var killed = 0;
        _passDepth++;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (tween.IsActive && !tween.IsNested && Matches(tween, idOrTarget))
                {
                    tween.Kill(complete);
                    killed++;
                }
            }
        }
        finally
        {
            EndPass();
        }

        return killed;
    }

    /// <summary>Kills every live tween outside sequences. Returns how many were killed.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        _passDepth++;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (tween.IsActive && !tween.IsNested)
                {
                    tween.Kill(complete);
                    killed++;
                }
            }
        }
        finally
        {
            EndPass();
        }

        return killed;
    }

    /// <summary>Whether a live tween outside sequences has this id or target.</summary>
    public bool IsTweening(object? idOrTarget)
    {
        if (idOrTarget is null)
        {
            return false;
        }

        foreach (var tween in _tweens)
        {
            if (tween.IsActive && !tween.IsNested && Matches(tween, idOrTarget))
            {
                return true;
            }
        }

        return false;
    }

    internal void Register(Tween tween) => _tweens.Add(tween);

    internal void MarkDirty() => _dirty = true;

    internal float CheckDuration(float duration)
    {
        if (float.IsFinite(duration) && duration >= 0f)
        {
            return duration;
        }

        Host.Log.Warning($"Tween duration {duration} is not a finite non-negative number of seconds; 0 was used.");
        return 0f;
    }

    private static bool Matches(Tween tween, object idOrTarget) =>
        Equals(tween.Id, idOrTarget) || ReferenceEquals(tween.Target, idOrTarget);

    private void AdvanceFrame()
    {
        var time = Host.Time;
        Advance(fixedStep: false, time.DeltaTime, time.UnscaledDeltaTime);
    }

    private void AdvanceFixed() => Advance(fixedStep: true, Host.Time.FixedDeltaTime, 0f);

    private void Advance(bool fixedStep, float scaled, float unscaled)
    {
        _passDepth++;
        try
        {
            // Tweens made during the pass wait for the next one.
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!tween.IsActive || tween.IsNested)
                {
                    continue;
                }

                var mode = tween.UpdateMode;
                if (fixedStep != (mode == TweenUpdate.Fixed))
                {
                    continue;
                }

                tween.Advance(mode == TweenUpdate.Unscaled ? unscaled : scaled);
            }
        }
        finally
        {
            EndPass();
        }
    }

    private void EndPass()
    {
        _passDepth--;
        if (_passDepth > 0 || !_dirty)
        {
            return;
        }

        _dirty = false;
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && !tween.IsNested)
            {
                _tweens[kept++] = tween;
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
