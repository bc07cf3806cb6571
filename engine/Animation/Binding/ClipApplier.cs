using Tumbli.Engine.Core;

namespace Tumbli.Engine.Animation.Binding;

/// <summary>
/// Writes a clip's values at one time straight into the members it drives under a root, mixed with
/// what they hold by a weight: how a timeline plays animation clips on an object or an animator.
/// </summary>
internal sealed class ClipApplier
{
    private readonly Action<string> _report;
    private readonly Dictionary<AnimationClip, (int Version, BoundCurve[] Curves)> _bound = new(ReferenceEqualityComparer.Instance);
    private SceneObject? _root;

    public ClipApplier(Action<string> report)
    {
        _report = report;
    }

    public void Apply(SceneObject root, AnimationClip clip, float time, float weight)
    {
        if (!ReferenceEquals(root, _root))
        {
            _bound.Clear();
            _root = root;
        }

        if (!_bound.TryGetValue(clip, out var entry) || entry.Version != clip.Version)
        {
            entry = (clip.Version, Bind(root, clip));
            _bound[clip] = entry;
        }

        foreach (var bound in entry.Curves)
        {
            if (bound.Curve.Length == 0 || bound.Target is EngineObject { IsDestroyed: true })
            {
                continue;
            }

            var value = bound.Curve.Evaluate(time);
            var current = bound.Accessor.Get(bound.Target);
            var channel = current[bound.Channel];
            current[bound.Channel] = weight >= 1f ? value : channel + (value - channel) * weight;
            bound.Accessor.Set(bound.Target, current);
        }
    }

    /// <summary>The time within the clip for a time since its start: wrapped when the clip loops, else held at its ends.</summary>
    public static float ClipTime(AnimationClip clip, double time)
    {
        var length = clip.Length;
        if (length <= 0f)
        {
            return 0f;
        }

        var t = (float)time;
        return clip.Loop ? t - MathF.Floor(t / length) * length : Math.Clamp(t, 0f, length);
    }

    private BoundCurve[] Bind(SceneObject root, AnimationClip clip)
    {
        var curves = new List<BoundCurve>(clip.Curves.Count);
        foreach (var binding in clip.Curves)
        {
            if (binding.Curve.Length == 0)
            {
                _report($"clip '{clip.Name}': a curve has no keys and drives nothing");
            }

            if (CurveResolver.Resolve(root, binding, out var problem) is { } bound)
            {
                curves.Add(bound);
            }
            else if (problem is not null)
            {
                _report($"clip '{clip.Name}': {problem}; the curve is ignored");
            }
        }

        return [.. curves];
    }
}
