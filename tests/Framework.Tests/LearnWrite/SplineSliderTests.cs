/*
 * Checks the slider that turns finger positions into a traced amount, moves the thumb and fills
 * the stroke. Most tests take a world and a ten-unit stroke from Setup, begin a drag on the thumb
 * and call ApplyThumbProjection with the limit on. An accepted position changes the fill's
 * FinishAmount; one too far away leaves it, raises resetDrag and ends the drag. The remaining
 * tests cover completion by release or tap, the camera ray and the thumb's direction.
 */
using System.Numerics;
using Galvor.Framework.Tests.LearnWrite.Support;
using Galvor.Game.LearnWrite.Slider;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.LearnWrite;

public class SplineSliderTests
{
    /// <summary>
    /// Ten units long, so an amount of 0.1 is one unit and distances can be read straight from
    /// amounts.
    /// </summary>
    private static readonly Vector3[] Straight10 = [new(-5, 0, 0), new(5, 0, 0)];

    /// <summary>
    /// StartAmount is set before the first frame is stepped, so the thumb is placed by it. The
    /// caller owns the returned world and must dispose of it.
    /// </summary>
    private static (TracingWorld World, TracingWorld.Stroke Stroke) Setup(float startAmount = 0f)
    {
        var world = new TracingWorld();
        var letter = world.BuildLetter("Line", Vector3.Zero, Straight10);
        var stroke = letter.Strokes[0];
        stroke.Slider.StartAmount = startAmount;
        world.Step();
        return (world, stroke);
    }

    /// <summary>
    /// Calls the handler directly, without raycaster or event system; ApplyThumbProjection then
    /// supplies the finger's position.
    /// </summary>
    private static void BeginDrag(SplineSliderThumb thumb) => thumb.OnBeginDrag(new PointerEventData { Position = Vector2.Zero });

    [Fact]
    public void Before_any_drag_the_thumb_stands_at_the_start_amount_and_the_fill_is_empty()
    {
        var (world, stroke) = Setup(0.3f);
        using var _ = world;
        var start = stroke.Slider.SplineGeometry.GetPointInfo(0.3f).position;
        Assert.True(Vector3.Distance(start, stroke.Thumb.Transform.Position) < 1e-4f);
        // An empty fill means that start and finish coincide, here at 0.3 and not at 0.
        Assert.Equal((0.3f, 0.3f), (stroke.Fill.StartAmount, stroke.Fill.FinishAmount));
    }

    [Theory]
    [InlineData(0.74f, true)]
    [InlineData(0.76f, false)]
    public void A_drag_point_beside_the_stroke_moves_the_thumb_only_within_the_width(float offset, bool moves)
    {
        var (world, stroke) = Setup();
        using var _ = world;
        var resets = 0;
        stroke.Thumb.resetDrag += _ => resets++;
        BeginDrag(stroke.Thumb);
        // The amount 0.03 lies within the 0.05 that one event may advance, so only the sideways
        // offset decides. The limit lies between 0.74 and 0.76 units.
        var target = stroke.Slider.SplineGeometry.GetPointInfo(0.03f).position + new Vector3(0, offset, 0);
        stroke.Slider.ApplyThumbProjection(target, limit: true);
        Assert.Equal(moves, stroke.Fill.FinishAmount > 0.02f);
        Assert.Equal(moves ? 0 : 1, resets);
        Assert.Equal(moves, stroke.Thumb.IsDragging);
    }

    [Fact]
    public void A_finger_far_ahead_advances_by_the_window_per_event_until_it_strays()
    {
        var (world, stroke) = Setup();
        using var _ = world;
        BeginDrag(stroke.Thumb);
        // Each event the projection is pulled to the window's end, 0.05 further on (half a unit on this stroke).
        var ahead = stroke.Slider.SplineGeometry.GetPointInfo(0.12f).position;
        // The projection is held at 0.05, 0.7 units from the finger at 0.12 and still inside the
        // width; the third event has only 0.02 left to go.
        stroke.Slider.ApplyThumbProjection(ahead, true);
        Assert.Equal(0.05f, stroke.Fill.FinishAmount, 3);
        stroke.Slider.ApplyThumbProjection(ahead, true);
        Assert.Equal(0.10f, stroke.Fill.FinishAmount, 3);
        stroke.Slider.ApplyThumbProjection(ahead, true);
        Assert.Equal(0.12f, stroke.Fill.FinishAmount, 3);

        var far = stroke.Slider.SplineGeometry.GetPointInfo(0.9f).position;
        // From 0.12 the window ends at 0.17, more than seven units short of the finger, so the
        // event counts as straying and changes no amount.
        stroke.Slider.ApplyThumbProjection(far, true);
        Assert.Equal(0.12f, stroke.Fill.FinishAmount, 3);
        Assert.False(stroke.Thumb.IsDragging);
    }

    [Fact]
    public void Tracing_backwards_lowers_the_amount_by_the_window_and_never_below_0()
    {
        var (world, stroke) = Setup(0.02f);
        using var _ = world;
        BeginDrag(stroke.Thumb);
        stroke.Slider.UpdateAmount(0.5f);
        var behind = stroke.Slider.SplineGeometry.GetPointInfo(0.42f).position;
        // The finger is 0.08 behind 0.5, but one event goes back by 0.05 at most and stops at
        // 0.45.
        stroke.Slider.ApplyThumbProjection(behind, true);
        Assert.Equal(0.45f, stroke.Fill.FinishAmount, 3);

        stroke.Slider.UpdateAmount(0.02f);
        // The finger is 0.3 units before the stroke. The window would reach 0.02 - 0.05 = -0.03
        // and is cut off at 0, which is also below the StartAmount of 0.02.
        stroke.Slider.ApplyThumbProjection(stroke.Slider.SplineGeometry.GetPointInfo(0f).position - new Vector3(0.3f, 0, 0), true);
        Assert.Equal(0f, stroke.Fill.FinishAmount);
    }

    /// <summary>
    /// On ten units 0.86 leaves 1.4 to go and completes; 0.84 leaves 1.6 and stays where it is.
    /// </summary>
    [Theory]
    [InlineData(0.86f, true)]
    [InlineData(0.84f, false)]
    public void Lifting_the_finger_with_less_than_1_5_units_left_completes_the_stroke_in_a_quarter_second(float amount, bool completes)
    {
        var (world, stroke) = Setup();
        using var _ = world;
        var amounts = new List<float>();
        stroke.Slider.OnUpdateAmount += amounts.Add;
        stroke.Slider.UpdateAmount(amount);
        BeginDrag(stroke.Thumb);
        stroke.Thumb.OnEndDrag(new PointerEventData());
        // 14 frames are 0.233 seconds, so a completion is still under way; the two further frames
        // make 0.267 and pass the quarter second.
        world.Host.RunFrames(14, 1f / 60f);
        Assert.Equal(completes, stroke.Fill.FinishAmount > amount);
        Assert.True(stroke.Fill.FinishAmount < 1f);
        world.Host.RunFrames(2, 1f / 60f);
        Assert.Equal(completes ? 1f : amount, stroke.Fill.FinishAmount, 4);
        if (completes)
        {
            var end = stroke.Slider.SplineGeometry.GetPointInfo(1f).position;
            Assert.True(Vector3.Distance(end, stroke.Thumb.Transform.Position) < 1e-3f);
            // Once the end is reached, later frames must not report the amount again.
            var reported = amounts.Count;
            world.Step(5);
            Assert.Equal(reported, amounts.Count);
        }
    }

    [Fact]
    public void A_tap_on_a_one_click_slider_completes_it_without_moving_the_thumb()
    {
        using var world = new TracingWorld();
        var letter = world.BuildLetter("Line", Vector3.Zero);
        // The root is switched off while the two components are added, so both are present when
        // the object is activated.
        letter.Root.SetActive(false);
        var strokeObject = world.Host.CreateObject("Tap", letter.Root.Transform);
        world.Step();
        var oneClick = strokeObject.AddComponent<SplineSliderOneClick>();
        var slider = strokeObject.AddComponent<SplineSlider>();
        var reported = new List<float>();
        slider.OnUpdateAmount += reported.Add;
        letter.Root.SetActive(true);
        world.Step();
        // Drops whatever was reported during start-up, so the list holds the tap's report alone.
        reported.Clear();
        oneClick.OnPointerClick(new PointerEventData());
        Assert.Equal([1f], reported);
    }

    [Fact]
    public void A_camera_ray_parallel_to_the_tracing_plane_gives_its_origin()
    {
        using var world = new TracingWorld();
        var side = world.Host.CreateObject("Side").AddComponent<Camera>();
        side.Transform.Position = new Vector3(3, 4, -2);
        // A quarter turn about y makes the camera look along the x axis, so its central ray runs
        // parallel to the plane z = 0 and never meets it.
        side.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var ray = side.ScreenPointToRay(new Vector2(640, 360));
        var hit = SplineSlider.Raycast(side, new Vector2(640, 360));
        Assert.Equal(ray.Origin.X, hit.X, 3);
        Assert.Equal(ray.Origin.Y, hit.Y, 3);

        // For a camera facing the plane, Raycast undoes Screen: the point (1.5, -2) goes to the
        // screen and comes back.
        var front = SplineSlider.Raycast(world.Camera, world.Screen(new Vector3(1.5f, -2f, 0f)));
        Assert.Equal(1.5f, front.X, 3);
        Assert.Equal(-2f, front.Y, 3);
    }

    [Fact]
    public void Direction_correction_points_the_thumb_along_the_stroke_and_stops_at_the_end()
    {
        using var world = new TracingWorld();
        var letter = world.BuildLetter("Line", Vector3.Zero, [new Vector3(0, -2, 0), new Vector3(0, 2, 0)]);
        letter.Root.SetActive(false);
        var stroke = letter.Strokes[0];
        var correction = stroke.Thumb.SceneObject.AddComponent<SplineSliderThumbDirectionCorrection>();
        correction.Spline = stroke.Spline;
        correction.Slider = stroke.Slider;
        // The thumb is put on the start of the stroke before activation, so the first frame takes
        // its direction there: straight up, which makes Up equal to the y axis.
        stroke.Thumb.SceneObject.Transform.Position = new Vector3(0, -2, 0);
        letter.Root.SetActive(true);
        world.Step();
        Assert.True(Vector3.Distance(Vector3.UnitY, stroke.Thumb.Transform.Up) < 1e-3f);
        stroke.Slider.UpdateAmount(1f);
        // Reaching the end makes the component disable itself; the test never sets Enabled.
        Assert.False(correction.Enabled);
    }
}
