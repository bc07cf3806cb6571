/*
 * Assembles the bar's objects in code and wires them to a view and an animation controller. Build
 * creates the track, fill, star and label under one root, attaches the controller from Report,
 * then hands the fill, label and animator to the view. The controller's curves drive the root's
 * position, visibility and blend and the view's Amount, and each late update the view turns Amount
 * into the fill's width.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Galvor.Controls;
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.RoundProgress;

/// <summary>
/// Builds the round progress on the frame's screen: a bar at the top centre with a star at its
/// end and the "done/total" label on it. It is hidden between reports; a report slides it down,
/// grows the fill, holds it a moment and slides it away again.
/// </summary>
public static class RoundProgressBuilder
{
    public const string TrackPicture = "Pictures/ui/progress_track";
    public const string FillPicture = "Pictures/ui/progress_fill";
    public const string StarPicture = "Pictures/ui/star";
    public const string ReportState = "Run";

    /// <summary>How long the report animation plays, from sliding in to gone.</summary>
    public const float ReportSeconds = 2.6f;

    /// <summary>
    /// Sorting order of the track; fill, star and label take 301 to 303, so each draws over the one
    /// before.
    /// </summary>
    private const int Order = 300;
    private const float Width = 720f;
    private const float Height = 110f;
    /// <summary>
    /// Shown and Away are y positions relative to the screen's top edge: -100 is in view, 140 lies
    /// above it.
    /// </summary>
    private const float Shown = -100f;
    private const float Away = 140f;

    private static readonly Color Ink = GamePalette.Ink;

    public static RoundProgressView Build(EngineHost host, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var rect = ShellViews.Rect(host, "RoundProgress", parent, new Vector2(Width, Height), new Vector2(0.5f, 1f), new Vector2(0f, Away));
        rect.SceneObject.AddComponent<Control>();
        ShellViews.Picture(host, "Track", rect.Transform, TrackPicture, Width, Order, viewBox: Width);

        var fillArea = ShellViews.Stretch(host, "FillArea", rect.Transform);
        fillArea.AlignMinOffset = new Vector2(16f, 16f);
        fillArea.AlignMaxOffset = new Vector2(16f, 16f);
        var fill = ShellViews.Stretch(host, "Fill", fillArea.Transform);
        // Starts the fill at zero width; the view later rewrites only X, so the Y of 1 set here
        // keeps it at full height.
        fill.AlignMax = new Vector2(0f, 1f);
        var fillPicture = ShellViews.Picture(host, "Picture", fill.Transform, FillPicture, 128f, Order + 1, viewBox: 128f);
        // Slicing keeps the 36-wide left and right ends in shape while the middle stretches with
        // the fraction.
        fillPicture.SceneObject.GetComponent<ContentSprite>()!.SliceBorder = new Vector4(36f, 0f, 36f, 0f);
        fillPicture.SceneObject.AddComponent<LayoutFillRectSprite>();

        var star = ShellViews.Picture(host, "Star", rect.Transform, StarPicture, 150f, Order + 2);
        // 720 / 200 is 3.6, half the bar's width at 100 layout units per local unit; with 0.1
        // added the star sits at x 3.7.
        star.Transform.LocalPosition = new Vector3((Width / 200f) + 0.1f, 0.05f, 0f);

        var label = host.CreateObject("Label", rect.Transform).AddComponent<TextRenderer>();
        label.FontSize = 0.62f;
        label.Color = new Color(1f, 1f, 1f, 1f);
        label.OutlineColor = Ink;
        label.OutlineWidth = 0.25f;
        label.Alignment = TextAlignment.MiddleCenter;
        label.WordWrap = false;
        label.SortingOrder = Order + 3;

        ShellAnimations.Attach(rect.SceneObject, Report());
        var animator = rect.SceneObject.AddComponent<TriggerAnimator>();
        animator.StateName = ReportState;
        // The view must sit on the root, because the clips address its Amount with an empty path.
        var view = rect.SceneObject.AddComponent<RoundProgressView>();
        view.ProgressFill = fill;
        view.ProgressText = label;
        view.ReportAnimator = animator;
        return view;
    }

    /// <summary>"Idle" (hidden) and, on the trigger "Run", the report: slide down, grow, hold, slide up.</summary>
    private static AnimatorController Report()
    {
        var controller = new AnimatorController("RoundProgress");
        controller.AddParameter("Run", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idleClip = new AnimationClip("idle") { Length = 0.1f, Loop = true };
        idleClip.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.Constant(0f, 0.1f, 0f));
        idleClip.SetCurve<Control>("", nameof(Control.Visible), AnimationCurve.Constant(0f, 0.1f, 0f));
        idleClip.SetCurve<LayoutRect>("", "AlignPosition.y", AnimationCurve.Constant(0f, 0.1f, Away));

        // Between reports the bar stands at the last reported fraction.
        idleClip.SetCurve<RoundProgressView>("", nameof(RoundProgressView.Amount), AnimationCurve.Constant(0f, 0.1f, 1f));
        var idle = layer.AddState("Idle", idleClip);

        // Keys written from t move with the report's length, while the growth and star keys keep
        // their times from the start.
        const float t = ReportSeconds;
        var run = new AnimationClip("report") { Length = t };
        run.SetCurve<Control>("", nameof(Control.Visible), AnimationCurve.Constant(0f, t, 1f));
        run.SetCurve<Control>("", nameof(Control.Blend), new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(t - 0.3f, 1f), new Keyframe(t, 0f)));
        // Overshoots to -112 at 0.3 s, settles at -100 by 0.42 s, and leaves from 2.25 s.
        run.SetCurve<LayoutRect>("", "AlignPosition.y", new AnimationCurve(
            new Keyframe(0f, Away), new Keyframe(0.3f, Shown - 12f), new Keyframe(0.42f, Shown), new Keyframe(t - 0.35f, Shown), new Keyframe(t, Away)));
        // Growth waits until 0.45 s, when the bar has settled, and ends at 1.25 s. Staying at 1
        // matches the idle clip, so the fill doesn't jump on return.
        run.SetCurve<RoundProgressView>("", nameof(RoundProgressView.Amount), new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.45f, 0f), new Keyframe(1.25f, 1f), new Keyframe(t, 1f)));
        // The star swells from 150/256 (about 0.59) to 0.79 just after the fill arrives, then
        // returns to its starting scale.
        ShellAnimations.SetScale(run, "Star", new AnimationCurve(new Keyframe(1.1f, 150f / 256f), new Keyframe(1.3f, 1.35f * 150f / 256f), new Keyframe(1.5f, 150f / 256f)));
        var report = layer.AddState(ReportState, run);
        layer.DefaultState = idle;
        var start = layer.AddAnyStateTransition(report).AddCondition(AnimatorConditionMode.If, 0f, "Run");
        // Lets a new trigger restart a report that is still playing.
        start.CanTransitionToSelf = true;
        report.AddTransition(idle).WithExitTime(1f);
        return controller;
    }
}
