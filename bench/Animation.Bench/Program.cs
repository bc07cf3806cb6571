/*
 * Builds one animator controller, shares it among all the characters, and steps an engine host by
 * a fixed time step, first to warm up and then to measure. Before every step of both loops, Drive
 * changes the animators' parameters, so that transitions keep occurring. Two frame hooks time the
 * animation phase from inside the step, while the measured loop times the step from outside. The
 * two hooks and the loop share the phase start and the frame index through captured locals, so the
 * index must be set before the step it belongs to.
 */
using System.Diagnostics;
using Tumbli.Bench;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Tumbli.Animation.Bench;

/// <summary>
/// Per-frame cost of 100 animators: two layers, looping and one-shot clips on transforms, a colour,
/// a float and an active flag of a child, bool and trigger transitions with fades, and an event per
/// pass. Prints the time of the animation phase alone and of the whole frame, with allocations.
/// Run in Release: dotnet run -c Release --project bench/Animation.Bench
/// </summary>
public static class Program
{
    private const int Animators = 100;
    /// <summary>
    /// Any 240 consecutive frames toggle each animator once, so 600 frames run both the show and
    /// the hide clip, and several jumps, on every character before measuring starts.
    /// </summary>
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 6000;
    private const float Dt = 1f / 60f;

    public static int Main()
    {
        using var host = new EngineHost();
        long phaseStart = 0;
        var phaseTicks = new long[MeasuredFrames];
        // Stays at -1 through the warm-up, which keeps the closing hook from writing samples; the
        // measured loop then sets it to the slot to fill.
        var frameIndex = -1;

        // Hooks around the animators' own: the first place of the phase and the last.
        host.AddFrameHook(FramePhase.Animation, FrameHookOrder.First, () => phaseStart = Stopwatch.GetTimestamp());
        var controller = BuildController();
        var animators = new List<Animator>();
        for (var i = 0; i < Animators; i++)
        {
            animators.Add(BuildCharacter(host, controller, i));
        }

        host.Step(Dt);
        host.AddFrameHook(FramePhase.Animation, FrameHookOrder.Last, () =>
        {
            if (frameIndex >= 0)
            {
                phaseTicks[frameIndex] = Stopwatch.GetTimestamp() - phaseStart;
            }
        });

        for (var frame = 0; frame < WarmupFrames; frame++)
        {
            Drive(animators, frame);
            host.Step(Dt);
        }

        var frameTicks = new long[MeasuredFrames];
        // Read after both sample arrays exist, so their own memory is not counted. The count
        // covers this thread only and includes what Drive allocates.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            frameIndex = frame;
            Drive(animators, frame);
            // Taken after Drive, so setting the parameters is left out of the frame time, though
            // not out of the allocation figure.
            var start = Stopwatch.GetTimestamp();
            host.Step(Dt);
            frameTicks[frame] = Stopwatch.GetTimestamp() - start;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = GC.CollectionCount(0) - gcBefore;

        Console.WriteLine($"{Animators} animators, {MeasuredFrames} frames of {Dt * 1000f:0.00} ms (after {WarmupFrames} warm-up frames)");
        Report("animation phase", phaseTicks);
        Report("whole frame", frameTicks);
        Console.WriteLine($"allocated: {allocated / (double)MeasuredFrames:0.0} bytes per frame; gen-0 collections: {collections}");
        // Counts since the bodies were created, warm-up included, so it is larger than the
        // measured frames alone would give.
        Console.WriteLine($"events received: {animators.Sum(a => a.GetComponent<BenchBody>()!.Steps)}");
        return 0;
    }

    // Every animator gets a jump now and then and is hidden and shown again, at staggered frames.
    private static void Drive(List<Animator> animators, int frame)
    {
        for (var i = 0; i < animators.Count; i++)
        {
            // Shifts each animator by seven frames from the one before: animator 0 jumps at frame
            // 0, animator 1 at frame 83 (83 + 7 = 90). This spreads the transitions over many
            // frames instead of piling them onto one.
            var phase = frame + i * 7;
            if (phase % 90 == 0)
            {
                animators[i].SetTrigger("Jump");
            }

            if (phase % 240 == 0)
            {
                // Flips the animator's own current value, so the state carries over when the
                // measured loop restarts its frame count at 0.
                animators[i].SetBool("Visible", !animators[i].GetBool("Visible"));
            }

            // Ramps from 1 up to 1 + 59/120, about 1.49, over 60 frames and then drops back to 1,
            // so the idle state's speed changes on every frame.
            animators[i].SetFloat("RunSpeed", 1f + (phase % 60) / 120f);
        }
    }

    private static void Report(string what, long[] ticks)
    {
        var micros = Samples.FromTicks(ticks, 1_000_000.0);
        Console.WriteLine(
            $"{what}: mean {micros.Mean:0.0} µs, median {micros.Median:0.0} µs, p99 {micros.Percentile(0.99):0.0} µs, max {micros.Max:0.0} µs per frame");
    }

    private static Animator BuildCharacter(EngineHost host, AnimatorController controller, int index)
    {
        var root = host.CreateObject($"Character{index}");
        var body = host.CreateObject("Body", root.Transform);
        body.AddComponent<BenchBody>();
        host.CreateObject("Shadow", root.Transform);
        // The root's body is the one whose steps the final report sums; the one on the child is
        // the target of the alpha and tint curves, which address it by the path "Body".
        root.AddComponent<BenchBody>();
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        animator.SetBool("Visible", true);
        return animator;
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Character");
        controller.AddParameter("Visible", AnimatorControllerParameterType.Bool).DefaultBool = true;
        controller.AddParameter("Jump", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("RunSpeed", AnimatorControllerParameterType.Float).DefaultFloat = 1f;

        var idleClip = new AnimationClip("Idle") { Loop = true };
        idleClip.SetCurve<Transform>("Body", "LocalPosition.y", Wave(1f, 0.1f));
        idleClip.SetCurve<Transform>("Body", "LocalScale.x", Wave(1f, 0.05f, 1f));
        // The negated amplitude opposes the x scale: a quarter of the way through, x is 1.05 while
        // y is 0.95.
        idleClip.SetCurve<Transform>("Body", "LocalScale.y", Wave(1f, -0.05f, 1f));
        idleClip.AddEvent(0.5f, nameof(BenchBody.OnStep));

        var jumpClip = new AnimationClip("Jump");
        jumpClip.SetCurve<Transform>("Body", "LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.5f, 0f)));
        jumpClip.SetCurve<Transform>("Body", "LocalEulerAngles.z", AnimationCurve.EaseInOut(0f, 0f, 0.5f, 360f));

        var baseLayer = controller.BaseLayer;
        var idle = baseLayer.AddState("Idle", idleClip);
        idle.SpeedParameter = "RunSpeed";
        var jump = baseLayer.AddState("Jump", jumpClip);
        idle.AddTransition(jump).AddCondition(AnimatorConditionMode.If, 0f, "Jump").WithDuration(0.1f);
        // Has no condition: the jump returns to idle by exit time alone, whereas entering it takes
        // the trigger.
        jump.AddTransition(idle).WithExitTime(0.9f).WithDuration(0.1f);

        var showClip = new AnimationClip("Show");
        showClip.SetCurve<BenchBody>("Body", "Alpha", AnimationCurve.Linear(0f, 0f, 0.3f, 1f));
        showClip.SetCurve<BenchBody>("Body", "Tint.a", AnimationCurve.Linear(0f, 0f, 0.3f, 1f));
        showClip.SetActiveCurve("Shadow", AnimationCurve.Constant(0f, 0.3f, 1f));
        var hideClip = new AnimationClip("Hide");
        hideClip.SetCurve<BenchBody>("Body", "Alpha", AnimationCurve.Linear(0f, 1f, 0.3f, 0f));
        hideClip.SetCurve<BenchBody>("Body", "Tint.a", AnimationCurve.Linear(0f, 1f, 0.3f, 0f));
        hideClip.SetActiveCurve("Shadow", AnimationCurve.Constant(0f, 0.3f, 0f));

        // This layer's clips drive alpha, tint and the shadow's active flag, none of which the
        // base layer touches, so the two layers never write the same property.
        var fade = controller.AddLayer("Fade");
        var visible = fade.AddState("Visible", showClip);
        var hidden = fade.AddState("Hidden", hideClip);
        visible.AddTransition(hidden).AddCondition(AnimatorConditionMode.IfNot, 0f, "Visible").WithDuration(0.25f);
        hidden.AddTransition(visible).AddCondition(AnimatorConditionMode.If, 0f, "Visible").WithDuration(0.25f);
        return controller;
    }

    /// <summary>
    /// Makes one wave period from four keys. A length of 1 and an amplitude of 0.1 give 0, 0.1 at
    /// 0.25, -0.1 at 0.75 and 0 at 1. The first and last values must stay equal, or the looping
    /// idle clip would jump at each wrap.
    /// </summary>
    private static AnimationCurve Wave(float length, float amplitude, float baseline = 0f)
    {
        var curve = new AnimationCurve(
            new Keyframe(0f, baseline),
            new Keyframe(length * 0.25f, baseline + amplitude),
            new Keyframe(length * 0.75f, baseline - amplitude),
            new Keyframe(length, baseline));
        for (var i = 0; i < curve.Length; i++)
        {
            curve.SmoothTangents(i, 0f);
        }

        return curve;
    }
}
