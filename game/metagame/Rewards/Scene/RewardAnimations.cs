/*
 * Builds the animator controllers for the puzzle screen, the box screen and the reward cards. Each
 * screen gets four clips, hidden, showing, visible and hiding, which BoolAnimatorStates.Controller
 * ties to one bool. The clips address objects by path and properties by name, so the path
 * constants are shared with the templates that create those objects. Curves at the empty path act
 * on the object that carries the animator. A clip has to begin with the values at which the one
 * before it ends, or the picture jumps.
 */
using Galvor.Controls;
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>The animator content of the reward screens and cards, built in code.</summary>
public static class RewardAnimations
{
    public const string VisibleParameter = "Visible";
    public const string IdleState = "Idle";
    public const string FlyingBoxPath = "FlyingBox";
    public const string RewardPath = "Reward";
    public const string TriggerPath = "CounterTrigger";
    public const string FxPath = "Fx";
    /// <summary>
    /// The card's paths start at the card's own root, not at the screen's, because each card has
    /// its own controller.
    /// </summary>
    public const string LookPath = "Look";
    public const string BackPath = "Look/Back";
    public const string FrontPath = "Look/Front";

    /// <summary>
    /// The puzzle reward on the bool "Visible": the veil fades in while the sparkle leaves the game
    /// tile and lands on the letter's puzzle (the animator's amount rises 0 → 1); hiding fades out.
    /// </summary>
    public static AnimatorController PuzzleScreen(float flight = 1.1f) =>
        BoolAnimatorStates.Controller(
            "PuzzleReward",
            VisibleParameter,
            PuzzlePose("hidden", 0f, 0f),
            PuzzleShow(flight),
            PuzzlePose("visible", 1f, 1f),
            Fade("hiding", 0.4f, 1f, 0f));

    /// <summary>
    /// The box screen on the bool "Visible": showing flies the box out of the game tile to the
    /// middle and pops the reward out of it; hiding flies every reward item into the menu's box,
    /// switches the counter trigger on as they arrive, then fades the screen out.
    /// </summary>
    public static AnimatorController BoxScreen(IReadOnlyList<string> itemPaths, float flight = 0.9f)
    {
        // Checked here because the list is used only further down, in the helpers that loop over
        // it; an empty list simply gives clips without item curves.
        ArgumentNullException.ThrowIfNull(itemPaths);
        return BoolAnimatorStates.Controller(
            "BoxReward",
            VisibleParameter,
            BoxPose("hidden", 0f, 0f, itemPaths),
            BoxShow(flight, itemPaths),
            BoxPose("visible", 1f, 1f, itemPaths),
            BoxHide(itemPaths));
    }

    /// <summary>A reward card: "Idle" face down, "Burn" shrinks and fades it away, "Rotate" turns it over.</summary>
    public static AnimatorController Card(string hideState = "Burn", string openState = "Rotate", float openSeconds = 0.66f)
    {
        // A card gets three states and no parameters or transitions here, so whoever plays "Burn"
        // or "Rotate" must use the same names as the two arguments.
        var controller = new AnimatorController("RewardCard");
        var layer = controller.BaseLayer;
        var idle = new AnimationClip("idle") { Length = 0.1f, Loop = true };
        // Back at full width and front at zero is the face-down pose from which "rotate" starts.
        SetX(idle, BackPath, AnimationCurve.Constant(0f, 0.1f, 1f));
        SetX(idle, FrontPath, AnimationCurve.Constant(0f, 0.1f, 0f));
        var burn = new AnimationClip("burn") { Length = 0.5f };
        burn.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.Linear(0f, 1f, 0.5f, 0f));
        Scale(burn, LookPath, AnimationCurve.EaseInOut(0f, 1f, 0.5f, 0.3f));
        var rotate = new AnimationClip("rotate") { Length = openSeconds };
        // The turn changes faces at the halfway point: with 0.66 s the back narrows to nothing by
        // 0.33 s, and only then does the front widen, reaching full width at 0.66 s. The two are
        // never wide at once.
        var half = openSeconds * 0.5f;
        SetX(rotate, BackPath, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(half, 0f), new Keyframe(openSeconds, 0f)));
        SetX(rotate, FrontPath, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(half, 0f), new Keyframe(openSeconds, 1f)));
        // Look is the parent of both faces, so its growth multiplies theirs; the opened card ends
        // at 1.25 times its size.
        Scale(rotate, LookPath, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(half, 1.15f), new Keyframe(openSeconds, 1.25f)));
        layer.DefaultState = layer.AddState(IdleState, idle);
        layer.AddState(hideState, burn);
        layer.AddState(openState, rotate);
        return controller;
    }

    /// <summary>
    /// A steady pose for the hidden and visible states: blend and amount are both 0 or both 1, and
    /// the sparkle is off in either.
    /// </summary>
    private static AnimationClip PuzzlePose(string name, float blend, float amount)
    {
        var clip = new AnimationClip(name) { Length = 0.1f, Loop = true };
        clip.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.Constant(0f, 0.1f, blend));
        clip.SetCurve<PuzzleRewardAnimator>("", nameof(PuzzleRewardAnimator.Amount), AnimationCurve.Constant(0f, 0.1f, amount));
        clip.SetActiveCurve(FxPath, AnimationCurve.Constant(0f, 0.1f, 0f));
        return clip;
    }

    /// <summary>
    /// With a flight of 1.1 s the clip lasts 1.4 s. The veil is full at 0.3 s, the amount rises
    /// from 0.2 s to 1.3 s, and the sparkle swells to 1.6 in the last 0.1 s before it is switched
    /// off.
    /// </summary>
    private static AnimationClip PuzzleShow(float flight)
    {
        var seconds = flight + 0.3f;
        var clip = new AnimationClip("showing") { Length = seconds };
        clip.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.Linear(0f, 0f, 0.3f, 1f));
        clip.SetCurve<PuzzleRewardAnimator>("", nameof(PuzzleRewardAnimator.Amount), AnimationCurve.EaseInOut(0.2f, 0f, 0.2f + flight, 1f));
        clip.SetActiveCurve(FxPath, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(seconds, 0f)));
        Scale(clip, FxPath, new AnimationCurve(new Keyframe(0f, 0.3f), new Keyframe(0.35f, 1.2f), new Keyframe(0.2f + flight, 0.9f), new Keyframe(seconds, 1.6f)));
        return clip;
    }

    /// <summary>
    /// One amount serves the screen animator and the scales of the reward and the box, so hidden
    /// means both are shrunk to nothing. The item amounts are 0 even in the hidden pose, which puts
    /// the items back at their start after a hide.
    /// </summary>
    private static AnimationClip BoxPose(string name, float blend, float amount, IReadOnlyList<string> items)
    {
        var clip = new AnimationClip(name) { Length = 0.1f, Loop = true };
        clip.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.Constant(0f, 0.1f, blend));
        clip.SetCurve<BoxRewardScreenAnimator>("", nameof(BoxRewardScreenAnimator.Amount), AnimationCurve.Constant(0f, 0.1f, amount));
        Scale(clip, RewardPath, AnimationCurve.Constant(0f, 0.1f, amount));
        Scale(clip, FlyingBoxPath, AnimationCurve.Constant(0f, 0.1f, amount));
        clip.SetActiveCurve(TriggerPath, AnimationCurve.Constant(0f, 0.1f, 0f));
        foreach (var item in items)
        {
            clip.SetCurve<RewardItemAnimator>(item, nameof(RewardItemAnimator.Amount), AnimationCurve.Constant(0f, 0.1f, 0f));
        }

        return clip;
    }

    private static AnimationClip BoxShow(float flight, IReadOnlyList<string> items)
    {
        var seconds = flight + 0.5f;
        // Starts from the visible pose to inherit its trigger and item curves, then writes the
        // animated curves over the pose's own; the pose therefore has to come first, and its loop
        // and length are replaced too.
        var clip = BoxPose("showing", 1f, 1f, items);
        clip.Loop = false;
        clip.Length = seconds;
        clip.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.Linear(0f, 0f, 0.3f, 1f));
        clip.SetCurve<BoxRewardScreenAnimator>("", nameof(BoxRewardScreenAnimator.Amount), AnimationCurve.EaseInOut(0f, 0f, flight, 1f));
        Scale(clip, FlyingBoxPath, new AnimationCurve(new Keyframe(0f, 0.35f), new Keyframe(flight, 1f), new Keyframe(flight + 0.15f, 1.12f), new Keyframe(seconds, 1f)));
        // The reward stays at zero until the box has landed: with a flight of 0.9 s it appears
        // after 0.9 s, overshoots to 1.1 at 1.25 s and settles at 1.4 s.
        Scale(clip, RewardPath, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(flight, 0f), new Keyframe(flight + 0.35f, 1.1f), new Keyframe(seconds, 1f)));
        return clip;
    }

    private static AnimationClip BoxHide(IReadOnlyList<string> items)
    {
        const float flight = 0.8f;
        const float seconds = 1.1f;
        var clip = new AnimationClip("hiding") { Length = seconds };
        // The screen stays opaque until the items arrive at 0.8 s and fades in the remaining 0.3
        // s; an earlier fade would hide their flight.
        clip.SetCurve<Control>("", nameof(Control.Blend), new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(flight, 1f), new Keyframe(seconds, 0f)));
        // Held at 1 so that the box does not travel back to the tile during the hide; the amount
        // returns to 0 only in the hidden pose.
        clip.SetCurve<BoxRewardScreenAnimator>("", nameof(BoxRewardScreenAnimator.Amount), AnimationCurve.Constant(0f, seconds, 1f));
        Scale(clip, FlyingBoxPath, AnimationCurve.EaseInOut(0f, 1f, 0.4f, 0f));
        Scale(clip, RewardPath, AnimationCurve.EaseInOut(0f, 1f, flight, 0.3f));
        clip.SetActiveCurve(TriggerPath, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(flight, 1f)));
        foreach (var item in items)
        {
            clip.SetCurve<RewardItemAnimator>(item, nameof(RewardItemAnimator.Amount), AnimationCurve.EaseInOut(0f, 0f, flight, 1f));
        }

        return clip;
    }

    /// <summary>
    /// Fades the puzzle screen while its amount stays at 1, so the landed state does not run
    /// backwards as it disappears.
    /// </summary>
    private static AnimationClip Fade(string name, float seconds, float from, float to)
    {
        var clip = new AnimationClip(name) { Length = seconds };
        clip.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.Linear(0f, from, seconds, to));
        clip.SetCurve<PuzzleRewardAnimator>("", nameof(PuzzleRewardAnimator.Amount), AnimationCurve.Constant(0f, seconds, 1f));
        return clip;
    }

    /// <summary>
    /// Sets x and y from the same curve and leaves z alone.
    /// </summary>
    private static void Scale(AnimationClip clip, string path, AnimationCurve curve)
    {
        clip.SetCurve<Transform>(path, "LocalScale.x", curve);
        clip.SetCurve<Transform>(path, "LocalScale.y", curve);
    }

    /// <summary>
    /// Changes the width only, which makes a flat card look as if it turns about its upright axis.
    /// </summary>
    private static void SetX(AnimationClip clip, string path, AnimationCurve curve) => clip.SetCurve<Transform>(path, "LocalScale.x", curve);
}
