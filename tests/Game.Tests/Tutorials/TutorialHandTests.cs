/*
 * Checks single hands on a running stage: where they are placed, whether they are mirrored, how
 * fast their animator plays and when they are destroyed. Requests go through the controller, and
 * the created hand is then read from the stage's list. Game objects and hands are drawn by two
 * cameras, so expected places are converted from the game world to the tutorial camera's plane
 * before they are compared. Steps count real time, which matters where game time is slowed or
 * stopped. The screen-mapping test uses a camera of its own instead of the rig's.
 */
using System.Numerics;
using Galvor.Game.LearnWrite;
using Galvor.Splines;
using Galvor.Splines.Core;
using Galvor.Scenarios.TimeControl;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Events;

namespace Tumbli.Game.Tests.Tutorials;

/// <summary>Where the hands sit, how they are drawn, how fast they move and when they go.</summary>
public sealed class TutorialHandTests : IDisposable
{
    /// <summary>
    /// The limit is lifted while the scene is being built, so no test here can run out of hands.
    /// </summary>
    private readonly TutorialStage _stage = new(setUp: rig => rig.Controller.TutorialsCount = -1);

    public void Dispose() => _stage.Dispose();

    private TutorialController Controller => _stage.Controller;

    /// <summary>The tutorial camera's plane point drawn where the game camera shows <paramref name="world"/>: same x and y, below the game.</summary>
    private static Vector3 OnPlane(Vector3 world) => new(world.X, world.Y + TutorialRig.Origin.Y, TutorialRig.PlaneDistance);

    /// <summary>
    /// The point lies 100 pixels right of the centre of the 1920 × 1080 screen, which is one world
    /// unit, so a camera at x = 1 gives x = 2 on the plane z = 10. Turned by 90 degrees, the ray
    /// runs along the plane; from z = 20 the plane lies behind the camera. Both of these give the
    /// zero vector.
    /// </summary>
    [Theory]
    [InlineData("ahead", 0f, 0f, 1)]
    [InlineData("parallel", 0f, 90f, 0)]
    [InlineData("behind", 20f, 0f, 0)]
    public void The_tutorial_camera_maps_a_screen_point_to_its_plane_or_to_the_origin_when_the_ray_misses(string why, float cameraZ, float yaw, int hits)
    {
        var camera = _stage.Host.CreateObject("Camera " + why).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, cameraZ);
        camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var tutorialCamera = new TutorialCamera(camera, 10f);

        var point = tutorialCamera.ScreenToWorld(new Vector2(960f + 100f, 540f));

        var expected = hits == 1 ? new Vector3(2f, 2f, 10f) : Vector3.Zero;
        Assert.True(Vector3.Distance(expected, point) < 1e-3f, $"{why}: {point}");
    }

    /// <summary>
    /// The factor 2 ends up on the mask's scale alone, while the hand's own scale stays at 1 with
    /// its x sign flipped for the right hand. The hand follows the first transform and the hole the
    /// second, so they are set at different places to tell them apart.
    /// </summary>
    [Theory]
    [InlineData(TutorialHandMode.None, 1f)]
    [InlineData(TutorialHandMode.Left, 1f)]
    [InlineData(TutorialHandMode.Right, -1f)]
    public void A_tap_hand_sits_over_its_target_mirrored_only_for_the_right_hand_and_the_scale_sizes_only_its_hole(TutorialHandMode mode, float mirror)
    {
        var target = _stage.Target("Letter", new Vector3(2f, 1f, 0f));
        var mask = _stage.Target("Word", new Vector3(-2f, -1f, 0f));

        Controller.Tap(new TapTutorialHandArgs(target, mask, 2f, mode, false), true);
        _stage.Step();
        var hand = _stage.Hands.OfType<TapTutorialHand>().Single();

        Assert.Equal(new Vector3(mirror, 1f, 1f), hand.Transform.LocalScale);
        Assert.Equal(new Vector3(2f, 2f, 2f), hand.MaskScale!.LocalScale);
        Near(OnPlane(target.Position), hand.Transform.Position);
        Near(OnPlane(mask.Position), hand.Mask!.Position);

        // The hand reads its target anew as frames run, so one step is enough to catch up with a
        // move.
        target.Position = new Vector3(0f, 3f, 0f);
        _stage.Step();
        Near(OnPlane(target.Position), hand.Transform.Position);

        // A target that is gone leaves the hand where it was last placed.
        target.SceneObject.Destroy();
        _stage.Steps(2);
        Near(OnPlane(new Vector3(0f, 3f, 0f)), hand.Transform.Position);
    }

    /// <summary>
    /// Once the time scale is 0, 80 more frames are 1.33 s of real time in which no game time
    /// passes. A swing of more than 0.3 in height therefore shows that the tap animation does not
    /// run on game time.
    /// </summary>
    [Fact]
    public void A_pausing_tap_hand_keeps_tapping_while_game_time_stands_still()
    {
        var target = _stage.Target("Letter", Vector3.Zero);
        Controller.Tap(new TapTutorialHandArgs(target, true), false);
        _stage.Seconds(0.5f);
        Assert.Equal(0f, _stage.TimeScale);

        var hand = Child(_stage.Hands.Single().Transform, TutorialHandAnimations.HandPath);
        var heights = new List<float>();
        for (var i = 0; i < 80; i++)
        {
            _stage.Step();
            heights.Add(hand.LocalPosition.Y);
        }

        Assert.True(heights.Max() - heights.Min() > 0.3f, $"the hand moved between {heights.Min()} and {heights.Max()}");
        Assert.Equal(1f, _stage.Hands.Single().GetComponent<TutorialHandLook>()!.Visibility);
    }

    /// <summary>
    /// The speed is 5 divided by the distance, held between 0.1 and 10. A distance of 10 gives 0.5;
    /// 0.25 would give 20 and is cut to 10; 100 would give 0.05 and is raised to 0.1. Distance 0
    /// has no quotient and gets the lowest speed, 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.25f, 10f)]
    [InlineData(1f, 5f)]
    [InlineData(5f, 1f)]
    [InlineData(10f, 0.5f)]
    [InlineData(100f, 0.1f)]
    public void A_drag_hand_moves_at_the_speed_that_keeps_its_pace_on_screen(float distance, float speed)
    {
        var from = _stage.Target("From", new Vector3(-distance / 2f, 0f, 0f));
        var to = _stage.Target("To", new Vector3(distance / 2f, 0f, 0f));
        Controller.DragDrop(new DragDropTutorialHandArgs(from, to, 0f), false);
        var hand = (DragDropTutorialHand)_stage.Hands.Single();
        var animator = hand.GetComponent<Tumbli.Engine.Animation.Animator>()!;

        // At 0.3 s the hand is still at its start and plays at normal speed; the adjusted speed
        // applies to the travelling stretch, which has begun by 0.6 s.
        _stage.Seconds(0.3f);
        Assert.Equal(1f, animator.Speed);
        Near(OnPlane(from.Position), hand.Transform.Position);

        _stage.Seconds(0.3f);
        Assert.True(hand.IsSpeedEnabled);
        Assert.Equal(speed, animator.Speed, 3);

        // The travel time shrinks as the speed grows, so the wait is divided by it: 2.5 s at speed
        // 0.5, but 0.22 s at speed 10. Afterwards the animator must be back at speed 1.
        _stage.Seconds((1.2f / speed) + 0.1f);
        Assert.False(hand.IsSpeedEnabled);
        Assert.Equal(1f, animator.Speed);
        Near(OnPlane(to.Position), hand.Transform.Position);
    }

    /// <summary>
    /// The stroke runs from x = -3 to x = 3. Without a progress source the hand starts at -3 and
    /// has 6 units to go; with half of it traced it starts at 0 and has 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 6f)]
    [InlineData(true, 0.5f, 3f)]
    public void A_tracing_hand_runs_from_where_the_child_has_got_to_along_the_rest_of_the_stroke(bool withStart, float amount, float way)
    {
        var stroke = _stage.Host.CreateObject("Stroke").AddComponent<GalvorSpline>();
        stroke.SetPoints([new GalvorSplinePoint(new Vector3(-3f, 0f, 0f), GalvorSplinePointType.Line), new GalvorSplinePoint(new Vector3(3f, 0f, 0f), GalvorSplinePointType.Line)]);
        var traced = new Traced { SplineAmount = amount };

        Controller.Spline(new SplineTutorialHandArgs(stroke, withStart ? traced : null, 0f));
        var hand = (SplineTutorialHand)_stage.Hands.Single();
        _stage.Seconds(0.3f);
        Assert.Equal(6f, hand.SplineLength, 3);
        Near(OnPlane(new Vector3(3f - way, 0f, 0f)), hand.Transform.Position);

        _stage.Seconds(0.4f);
        // The speed follows the remaining way, not the whole length: 5 / 6 = 0.833 for the full
        // stroke and 5 / 3 = 1.667 for the half.
        Assert.Equal(Math.Clamp(5f / way, 0.1f, 10f), hand.GetComponent<Tumbli.Engine.Animation.Animator>()!.Speed, 3);
        _stage.Seconds(1.25f * way / 5f);
        Near(OnPlane(new Vector3(3f, 0f, 0f)), hand.Transform.Position, 0.05f);
    }

    [Fact]
    public void A_stopped_hand_fades_where_it_is_and_is_destroyed_a_second_of_game_time_later()
    {
        var target = _stage.Target("Letter", new Vector3(1f, 1f, 0f));
        Controller.Tap(new TapTutorialHandArgs(target, false), false);
        _stage.Seconds(0.5f);
        var hand = _stage.Hands.Single();
        var look = hand.GetComponent<TutorialHandLook>()!;
        Assert.Equal(1f, look.Visibility);

        Controller.Stop();
        using var freeze = _stage.Context.Container.Resolve<TimeScaleService>().CreateTimeScale();
        // With game time frozen, two real seconds are enough for the fade but do not bring the
        // destruction nearer. The target is moved as well, to show that a stopped hand no longer
        // follows it.
        freeze.SetScale(0f, 0f);
        target.Position = new Vector3(-4f, -2f, 0f);
        _stage.Seconds(2f);

        Assert.False(hand.IsDestroyed);
        Assert.Equal(0f, look.Visibility);
        Near(OnPlane(new Vector3(1f, 1f, 0f)), hand.Transform.Position);

        freeze.SetScale(1f, 0f);
        // After game time resumes the hand is still there at 0.9 s and gone at 1.1 s, which
        // brackets the one-second delay.
        _stage.Seconds(0.9f);
        Assert.False(hand.IsDestroyed);
        _stage.Seconds(0.2f);
        Assert.True(hand.IsDestroyed);
    }

    /// <summary>
    /// Looks at direct children alone and returns the first with that exact name. A missing child
    /// throws with both names, so the test does not go on with null.
    /// </summary>
    private static Transform Child(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).Name == name)
            {
                return parent.GetChild(i);
            }
        }

        throw new InvalidOperationException($"'{parent.Name}' has no child '{name}'");
    }

    /// <summary>
    /// Compares by distance, since positions that pass through cameras and animation carry rounding
    /// errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Gives the tracing hand a progress value the test can choose.
    /// </summary>
    private sealed class Traced : ISplineAmountSource
    {
        public float SplineAmount { get; set; }
    }
}
