using EduTumbli.GameCore.Shell;
using Galvor.Controls;
using Tumbli.Engine.Animation;

namespace EduTumbli.EduGames.Eggs.Core.Animations;

/// <summary>
/// The animator content of the eggs, built in code: the show and hide of the frame's views (fade
/// and pop of the "Look" child), and a variant whose shown state rocks the egg gently, as an egg
/// waiting to be picked up does.
/// </summary>
public static class EggAnimations
{
    public const float ShowSeconds = 0.35f;
    public const float FromScale = 0.3f;

    /// <summary>Shown still: for an egg in flight or in the hand.</summary>
    public static AnimatorController Visible(string name) =>
        ShellAnimations.Visibility(name, ShowSeconds, ShellViews.LookPath, FromScale);

    /// <summary>Shown and rocking a little from side to side.</summary>
    public static AnimatorController Idle(string name)
    {
        var controller = Visible(name);
        var visible = controller.BaseLayer.FindState("Visible") ?? throw new InvalidOperationException("The visibility content has no \"Visible\" state.");
        visible.Motion = Rocking("rocking", 1.6f, 4f);
        return controller;
    }

    private static AnimationClip Rocking(string name, float seconds, float degrees)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = true };
        Shown(clip, seconds);
        ShellAnimations.SetScale(clip, ShellViews.LookPath, AnimationCurve.Constant(0f, seconds, 1f));
        clip.SetCurve<Tumbli.Engine.Core.Transform>(ShellViews.LookPath, "LocalEulerAngles.z", new AnimationCurve(
            new Keyframe(0f, 0f),
            new Keyframe(seconds * 0.25f, degrees),
            new Keyframe(seconds * 0.75f, -degrees),
            new Keyframe(seconds, 0f)));
        return clip;
    }

    /// <summary>
    /// The finale of a word's egg: shown, the shell stands whole and the chick at
    /// <paramref name="chickPath"/> is folded away; hiding opens the shell and the chick pops out.
    /// The egg's blend stays full throughout, so the chick stays in sight once hatched.
    /// </summary>
    public static AnimatorController Hatch(string name, string chickPath)
    {
        const float seconds = 0.5f;
        return Galvor.Core.BoolAnimatorStates.Controller(
            name,
            ShellAnimations.VisibleParameter,
            Pose("hatched", 0f, 1f, chickPath),
            Pose("closing", 1f, 0f, chickPath),
            Pose("whole", 1f, 0f, chickPath),
            Opening("opening", seconds, chickPath));
    }

    private static AnimationClip Pose(string name, float shell, float chick, string chickPath)
    {
        var clip = new AnimationClip(name) { Length = 0.1f, Loop = true };
        Shown(clip, 0.1f);
        ShellAnimations.SetScale(clip, ShellViews.LookPath, AnimationCurve.Constant(0f, 0.1f, shell));
        ShellAnimations.SetScale(clip, chickPath, AnimationCurve.Constant(0f, 0.1f, chick));
        return clip;
    }

    private static AnimationClip Opening(string name, float seconds, string chickPath)
    {
        var clip = new AnimationClip(name) { Length = seconds };
        Shown(clip, seconds);
        ShellAnimations.SetScale(clip, ShellViews.LookPath, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(seconds * 0.3f, 1.15f), new Keyframe(seconds, 0f)));
        ShellAnimations.SetScale(clip, chickPath, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(seconds * 0.7f, 1.15f), new Keyframe(seconds, 1f)));
        clip.SetCurve<Tumbli.Engine.Core.Transform>(chickPath, "LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(seconds * 0.6f, 0.35f), new Keyframe(seconds, 0f)));
        return clip;
    }

    private static void Shown(AnimationClip clip, float seconds)
    {
        clip.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.Constant(0f, seconds, 1f));
        clip.SetCurve<Control>("", nameof(Control.Visible), AnimationCurve.Constant(0f, seconds, 1f));
    }
}
