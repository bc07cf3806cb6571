/*
 * Drives a draggable point along a straight spline and checks which finger positions move it,
 * which are judged wrong, and how a stroke is completed by release or tap. Rig builds the objects,
 * wires the components and leaves a drag already begun, so a test can feed positions at once.
 * Positions go in through ApplyThumbProjection, or an amount is set directly with UpdateAmount;
 * results are read from Amount, the animator's "Correct" flag and the lists Amounts and Incorrect.
 */
using System.Numerics;
using Galvor.Framework.Tests.LearnWrite.Support;
using Galvor.Game.LearnWrite.Drag;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Events;

namespace Galvor.Framework.Tests.LearnWrite;

public class DragPointTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(bool softError, float backwardRange = 0.05f)
        {
            World = new TracingWorld();
            var obj = World.Host.CreateObject("Ball");
            // The object stays inactive while its components are added and wired, and is switched
            // on only when spline, animator and settings are in place.
            obj.SetActive(false);
            var splineObject = World.Host.CreateObject("Path");
            Spline = splineObject.AddComponent<GalvorSpline>();
            // The stroke is ten units long along x, so an amount of 0.03 lies 0.3 units from the
            // start, at x = -4.7.
            Spline.SetPoints([new GalvorSplinePoint(new Vector3(-5, 0, 0), GalvorSplinePointType.Line), new GalvorSplinePoint(new Vector3(5, 0, 0), GalvorSplinePointType.Line)]);
            Animator = obj.AddComponent<Animator>();
            Animator.RuntimeAnimatorController = Controller();
            Events = obj.AddComponent<DragPointEvents>();
            DragAnimator = obj.AddComponent<DragPointAnimator>();
            Point = obj.AddComponent<DragPoint>();
            Point.Spline = Spline;
            Point.Animator = DragAnimator;
            Point.SoftError = softError;
            Point.BackwardRange = backwardRange;
            Auto = obj.AddComponent<DragPointAutoComplete>();
            Auto.Spline = Spline;
            Auto.Animator = DragAnimator;
            Click = obj.AddComponent<DragPointOneClickEvent>();
            // Subscribed before activation, so reports made during start-up land in the lists too.
            Point.OnUpdateAmount += Amounts.Add;
            Point.OnIncorrectAmount += Incorrect.Add;
            obj.SetActive(true);
            World.Step();
            // Starts the drag that the tests take for granted; IsDragging would otherwise say
            // nothing about a drag being ended by an error.
            Events.OnBeginDrag(new PointerEventData());
        }

        public TracingWorld World { get; }
        public GalvorSpline Spline { get; }
        public Animator Animator { get; }
        public DragPointEvents Events { get; }
        public DragPointAnimator DragAnimator { get; }
        public DragPoint Point { get; }
        public DragPointAutoComplete Auto { get; }
        public DragPointOneClickEvent Click { get; }
        public List<float> Amounts { get; } = [];
        public List<float> Incorrect { get; } = [];

        /// <summary>
        /// The offset goes along y, at right angles to the stroke, so it sets the finger's distance
        /// from the line without changing the amount it projects to.
        /// </summary>
        public Vector3 At(float amount, float offset = 0f) => Point.SplineGeometry.GetPointInfo(amount).position + new Vector3(0, offset, 0);

        public bool Correct => Animator.GetBool("Correct");

        public void Dispose() => World.Dispose();

        /// <summary>
        /// Holds the two parameters and a single state without transitions, so no clip moves the
        /// point; the auto-complete test sets AnimatorAmount by hand instead.
        /// </summary>
        private static AnimatorController Controller()
        {
            var controller = new AnimatorController();
            controller.AddParameter("Correct", AnimatorControllerParameterType.Bool);
            controller.AddParameter("AutoComplete", AnimatorControllerParameterType.Trigger);
            controller.AddLayer("Base");
            controller.Layers[0].AddState("Idle");
            return controller;
        }
    }

    [Fact]
    public void The_point_starts_on_the_first_control_point_marked_correct()
    {
        using var rig = new Rig(softError: false);
        Assert.Equal(new Vector3(-5, 0, 0), rig.Point.Transform.Position);
        Assert.True(rig.Correct);
    }

    [Fact]
    public void Strict_mode_judges_a_finger_too_far_away_wrong_and_ends_the_drag()
    {
        using var rig = new Rig(softError: false);
        rig.Point.ApplyThumbProjection(rig.At(0.03f), true);
        Assert.Equal(0.03f, rig.Point.Amount, 3);
        // The finger is 0.8 units beside the line. The error reports the amount under the finger,
        // 0.05, while the point keeps the last accepted amount, 0.03, and its place there.
        rig.Point.ApplyThumbProjection(rig.At(0.05f, 0.8f), true);
        Assert.Equal([0.05f], rig.Incorrect.Select(u => MathF.Round(u, 3)));
        Assert.False(rig.Events.IsDragging);
        Assert.False(rig.Correct);
        Assert.Equal(0.03f, rig.Point.Amount, 3);
        Assert.True(Vector3.Distance(rig.At(0.03f), rig.Point.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Soft_mode_lets_the_point_advance_while_marking_it_incorrect()
    {
        using var rig = new Rig(softError: true);
        // The same 0.8 units that end a strict drag only clear "Correct" here: the amount
        // advances, OnIncorrectAmount stays silent and the drag goes on.
        rig.Point.ApplyThumbProjection(rig.At(0.04f, 0.8f), true);
        Assert.Equal(0.04f, rig.Point.Amount, 3);
        Assert.False(rig.Correct);
        Assert.Empty(rig.Incorrect);
        Assert.True(rig.Events.IsDragging);
        // At 0.5 units the finger is near enough again, and the flag recovers without a new drag.
        rig.Point.ApplyThumbProjection(rig.At(0.07f, 0.5f), true);
        Assert.True(rig.Correct);
        // A step back of 0.02, from 0.07 to 0.05, leaves the amount where it was.
        rig.Point.ApplyThumbProjection(rig.At(0.05f), true);
        Assert.Equal(0.07f, rig.Point.Amount, 3);
    }

    /// <summary>
    /// With range 0.05 a finger 0.06 behind gives no error, while with range 0.3 a finger 0.25
    /// behind gives one. BackwardRange is thus not itself the tolerated step: the wider range is
    /// what lets the large step back be seen as wrong.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.44f, 0)]
    [InlineData(0.3f, 0.25f, 1)]
    public void A_step_back_is_ignored_up_to_the_threshold_and_wrong_beyond(float backwardRange, float finger, int wrong)
    {
        using var rig = new Rig(softError: false, backwardRange);
        rig.Point.UpdateAmount(0.5f);
        rig.Point.ApplyThumbProjection(rig.At(finger), true);
        Assert.Equal(wrong, rig.Incorrect.Count);
        Assert.Equal(0.5f, rig.Point.Amount);
    }

    [Fact]
    public void Auto_complete_starts_at_0_8_follows_the_animation_and_stops_reporting_once_complete()
    {
        using var rig = new Rig(softError: false);
        rig.Point.UpdateAmount(0.79f);
        rig.Events.OnEndDrag(new PointerEventData());
        Assert.False(rig.Auto.IsCompleting);

        // The release above ended the first drag, so a new one is begun before the second release.
        rig.Events.OnBeginDrag(new PointerEventData());
        rig.Point.UpdateAmount(0.8f);
        rig.Events.OnEndDrag(new PointerEventData());
        Assert.True(rig.Auto.IsCompleting);
        // AnimatorAmount covers only the stretch left at release: from 0.8, half of the remaining
        // 0.2 gives 0.8 + 0.1 = 0.9.
        rig.Auto.AnimatorAmount = 0.5f;
        rig.World.Step();
        Assert.Equal(0.9f, rig.Point.Amount, 4);
        rig.Auto.AnimatorAmount = 1f;
        rig.World.Step();
        Assert.Equal(1f, rig.Point.Amount);
        Assert.False(rig.Auto.IsCompleting);
        // Counted after completion; AnimatorAmount is still 1, yet five more frames must add no
        // report.
        var reported = rig.Amounts.Count;
        rig.World.Step(5);
        Assert.Equal(reported, rig.Amounts.Count);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), rig.Point.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_tap_completes_without_moving_and_later_drags_are_ignored()
    {
        using var rig = new Rig(softError: false);
        rig.Click.OnPointerClick(new PointerEventData());
        Assert.Equal(1f, rig.Point.Amount);
        Assert.Equal(1f, rig.Amounts[^1]);
        var count = rig.Amounts.Count;
        // This position lies on the line and near the start, so only the completed state can be
        // the reason that it is ignored.
        rig.Point.ApplyThumbProjection(rig.At(0.02f), true);
        Assert.Equal(count, rig.Amounts.Count);
        Assert.Equal(new Vector3(-5, 0, 0), rig.Point.Transform.Position);
    }

    [Fact]
    public void The_shake_runs_across_the_stroke_while_enabled_and_stops_at_zero()
    {
        using var rig = new Rig(softError: false);
        var view = rig.World.Host.CreateObject("View", rig.Point.Transform);
        // Switched off again so that the new component gets its spline and view, and is disabled,
        // before it first becomes active.
        rig.Point.SceneObject.SetActive(false);
        var normal = rig.Point.SceneObject.AddComponent<DragPointNormal>();
        normal.Spline = rig.Spline;
        normal.View = view.Transform;
        normal.Enabled = false;
        rig.Point.SceneObject.SetActive(true);
        rig.Point.ApplyThumbProjection(rig.At(0.03f, 0.9f), true);
        normal.Enabled = true;
        rig.World.Step(3);
        // The stroke runs along x, so a shake across it shows in y and leaves x at 0.
        Assert.NotEqual(0f, view.Transform.LocalPosition.Y);
        Assert.Equal(0f, view.Transform.LocalPosition.X, 4);
        normal.Enabled = false;
        // No frame is stepped in between: disabling itself must put the view back.
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition);
    }
}
