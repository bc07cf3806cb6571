/*
 * Builds a hen template and the animator controller that drives her. Template puts the picture and
 * the bib under the "Look" child, while the drop area and the glide point stay on the root, out of
 * reach of the animation. Reactions makes one state per trigger of EggSymbolDrop, and the clip
 * methods fill in the curves. Each clip writes the same four properties of "Look", so a clip cut
 * short leaves no tilt, lift or stretch behind in the next one.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>
/// The hen templates: her picture on a "Look" child that her animator moves (a calm breathing, a
/// hop for a taken egg, a head shake for a refused one, and a happy dance at the end), the bib
/// with the round's letter that speaks it when tapped, the area eggs are let go over, and the
/// point they glide into.
/// </summary>
public static class EggsSymbolHen
{
    public const float HenPixels = 430f;
    private const string Idle = "idle";

    /// <summary>
    /// Makes one hen from a picture name, which also names the template. The letter stays unset
    /// here; EggSymbolDrop.Init writes it for the round.
    /// </summary>
    public static EggSymbolDrop Template(EngineHost host, string picture)
    {
        var root = host.CreateTemplate("Hen_" + picture);
        // The clips find this child by the same path constant, so its name must stay
        // ShellViews.LookPath or the curves have nothing to move.
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        EggsPieces.Picture(host, "Picture", look.Transform, picture, HenPixels, SortingBands.Pieces, Vector3.Zero);
        var drop = root.AddComponent<EggSymbolDrop>();
        // DropArea leaves the collider disabled, so it doesn't catch the taps meant for the bib.
        drop.Collider = EggsPieces.DropArea(root, new Vector2(2.6f, 2.8f));
        drop.DropPoint = EggsPieces.Point(host, "DropPoint", new Vector3(0.2f, -0.6f, 0f), root.Transform);
        drop.Animator = root.AddComponent<Animator>();
        drop.Animator.RuntimeAnimatorController = Reactions();

        // Hangs under "Look", so the bib hops and tilts along with the hen's picture.
        var bib = host.CreateObject("Bib", look.Transform);
        bib.Transform.LocalPosition = new Vector3(0.35f, -0.35f, 0f);
        // Draw order climbs by one from hen to bib to letter, so neither covers the next.
        EggsPieces.Picture(host, "Picture", bib.Transform, "bib", 150f, SortingBands.Pieces + 1, Vector3.Zero);
        var text = host.CreateObject("Letter", bib.Transform).AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.SortingOrder, text.Alignment, text.WordWrap) = (0.85f, LetterInk.Marked, SortingBands.Pieces + 2, TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (Color.White, 0.3f);
        var tapArea = bib.AddComponent<CircleCollider2D>();
        (tapArea.Radius, tapArea.IsTrigger) = (0.6f, true);
        // The punch scales the bib's own transform while the clips scale "Look", so the two never
        // write to the same value.
        var bibTap = bib.AddComponent<EggSymbolDropBib>();
        (bibTap.Text, bibTap.PunchTarget) = (text, bib.Transform);
        // The drop and the bib share one text: Init writes the letter into it and a tap speaks
        // what it shows.
        drop.Text = text;
        return drop;
    }

    /// <summary>"idle" breathes; the triggers lead to the states of their names, the first two back to "idle", the last one dances on.</summary>
    public static AnimatorController Reactions()
    {
        var controller = new AnimatorController("Hen");
        var layer = controller.BaseLayer;
        var idle = layer.AddState(Idle, Clip(Idle, 2f, true, Breath));
        layer.DefaultState = idle;
        foreach (var (trigger, clip) in new[]
        {
            (EggSymbolDrop.SuccessTrigger, Clip(EggSymbolDrop.SuccessTrigger, 0.5f, false, Hop)),
            (EggSymbolDrop.FailTrigger, Clip(EggSymbolDrop.FailTrigger, 0.6f, false, Shake)),
            (EggSymbolDrop.FinalSuccessTrigger, Clip(EggSymbolDrop.FinalSuccessTrigger, 0.8f, true, Dance)),
        })
        {
            // Trigger, state and clip share one name, because EggSymbolDrop sets the trigger and
            // then waits for the state of that same name.
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            var state = layer.AddState(trigger, clip);
            // Reachable from any state, so a reaction can also start while another one is playing,
            // not just from idle.
            layer.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.If, 0f, trigger);
            if (trigger != EggSymbolDrop.FinalSuccessTrigger)
            {
                // Leaves at the clip's end: a hop returns to breathing after 0.5 seconds. The
                // final dance loops and gets no way back.
                state.AddTransition(idle).WithExitTime(1f);
            }
        }

        return controller;
    }

    /// <summary>
    /// Hands the length to the curve builder too, so key times are fractions of it and the motion
    /// stretches when seconds changes.
    /// </summary>
    private static AnimationClip Clip(string name, float seconds, bool loop, Action<AnimationClip, float> curves)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = loop };
        curves(clip, seconds);
        return clip;
    }

    /// <summary>
    /// Widens by 2% while flattening by 2% at the halfway point, 1 second into the 2 second clip.
    /// First and last keys match, so the loop has no jump.
    /// </summary>
    private static void Breath(AnimationClip clip, float s)
    {
        clip.SetCurve<Transform>(ShellViews.LookPath, "LocalScale.x", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(s / 2f, 1.02f), new Keyframe(s, 1f)));
        clip.SetCurve<Transform>(ShellViews.LookPath, "LocalScale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(s / 2f, 0.98f), new Keyframe(s, 1f)));
        Still(clip, s, "LocalPosition.y", 0f);
        Still(clip, s, "LocalEulerAngles.z", 0f);
    }

    /// <summary>
    /// Starts squashed at 0.92, stretches to 1.06 at the top of the jump and lands at normal
    /// height. With s = 0.5 the top comes at 0.2 seconds.
    /// </summary>
    private static void Hop(AnimationClip clip, float s)
    {
        clip.SetCurve<Transform>(ShellViews.LookPath, "LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(s * 0.4f, 0.35f), new Keyframe(s, 0f)));
        clip.SetCurve<Transform>(ShellViews.LookPath, "LocalScale.y", new AnimationCurve(new Keyframe(0f, 0.92f), new Keyframe(s * 0.4f, 1.06f), new Keyframe(s, 1f)));
        Still(clip, s, "LocalScale.x", 1f);
        Still(clip, s, "LocalEulerAngles.z", 0f);
    }

    /// <summary>
    /// Swings 7 degrees one way, 7 the other, then 4 back before resting; for s = 0.6 the keys fall
    /// at 0.12, 0.27, 0.42 and 0.6 seconds.
    /// </summary>
    private static void Shake(AnimationClip clip, float s)
    {
        clip.SetCurve<Transform>(ShellViews.LookPath, "LocalEulerAngles.z", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(s * 0.2f, 7f), new Keyframe(s * 0.45f, -7f), new Keyframe(s * 0.7f, 4f), new Keyframe(s, 0f)));
        Still(clip, s, "LocalScale.x", 1f);
        Still(clip, s, "LocalScale.y", 1f);
        Still(clip, s, "LocalPosition.y", 0f);
    }

    /// <summary>
    /// Two hops per loop, leaning to opposite sides: at s = 0.8 the peaks come at 0.2 and 0.6
    /// seconds. It begins and ends upright on the ground, so repeats join smoothly.
    /// </summary>
    private static void Dance(AnimationClip clip, float s)
    {
        clip.SetCurve<Transform>(ShellViews.LookPath, "LocalPosition.y", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(s * 0.25f, 0.3f), new Keyframe(s * 0.5f, 0f), new Keyframe(s * 0.75f, 0.3f), new Keyframe(s, 0f)));
        clip.SetCurve<Transform>(ShellViews.LookPath, "LocalEulerAngles.z", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(s * 0.25f, 6f), new Keyframe(s * 0.5f, 0f), new Keyframe(s * 0.75f, -6f), new Keyframe(s, 0f)));
        Still(clip, s, "LocalScale.x", 1f);
        Still(clip, s, "LocalScale.y", 1f);
    }

    /// <summary>
    /// Pins a property the clip doesn't move to its resting value for the whole length. A new clip
    /// that skips one of the four could keep a pose left by the clip before it.
    /// </summary>
    private static void Still(AnimationClip clip, float s, string property, float value) =>
        clip.SetCurve<Transform>(ShellViews.LookPath, property, AnimationCurve.Constant(0f, s, value));
}
