using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Animation.Support;

/// <summary>A host with one animated object ("Hero", with an <see cref="AnimatedTarget"/>) and a controller to fill in.</summary>
public sealed class AnimatorRig : IDisposable
{
    /// <summary>A step that adds up exactly in binary, so exit times and events land on known frames.</summary>
    public const float Dt = 0.125f;

    public AnimatorRig()
    {
        Hero = T.Create("Hero");
        Target = Hero.AddComponent<AnimatedTarget>();
        Animator = Hero.AddComponent<Animator>();
        Animator.RuntimeAnimatorController = Controller;
    }

    public TestHost T { get; } = new();

    public SceneObject Hero { get; }

    public AnimatedTarget Target { get; }

    public Animator Animator { get; }

    public AnimatorController Controller { get; } = new("Hero");

    public AnimatorControllerLayer Base => Controller.BaseLayer;

    public IReadOnlyList<LogEntry> Errors => T.Errors;

    public IReadOnlyList<LogEntry> Warnings => T.Host.Log.Entries.Where(e => e.Level == LogLevel.Warning).ToList();

    public string Current(int layer = 0) => NameOf(Animator.GetCurrentAnimatorStateInfo(layer));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            T.Step(Dt);
        }
    }

    /// <summary>A clip of <paramref name="length"/> seconds that drives <see cref="AnimatedTarget.Alpha"/> from one value to another.</summary>
    public static AnimationClip AlphaClip(string name, float from, float to, float length = 1f, bool loop = false)
    {
        var clip = new AnimationClip(name) { Loop = loop };
        clip.SetCurve<AnimatedTarget>("", nameof(AnimatedTarget.Alpha), AnimationCurve.Linear(0f, from, length, to));
        return clip;
    }

    public void Dispose() => T.Dispose();

    private string NameOf(AnimatorStateInfo info)
    {
        foreach (var layer in Controller.Layers)
        {
            foreach (var state in layer.States)
            {
                if (state.FullPathHash == info.FullPathHash)
                {
                    return state.Name;
                }
            }
        }

        return "(none)";
    }
}
