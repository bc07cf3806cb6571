/*
 * Checks the data behind the celebration's bubbles without a shell stage: the frame table, the
 * random timings and the movement along a spline. The movement tests build a straight path in a
 * bare engine host and call Advance by hand, so progress and angle can be worked out exactly.
 */
using System.Numerics;
using EduTumbli.GameCore.FinishGame;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.FinishGame;

public sealed class FinishGameBubbleDataTests
{
    /// <summary>
    /// The counts add up to the whole table: 6 + 5 + 1 + 4 = 16, the number of distinct addresses
    /// asked for below.
    /// </summary>
    [Theory]
    [InlineData(FinishGameBubbleType.Character, 6)]
    [InlineData(FinishGameBubbleType.Item, 5)]
    [InlineData(FinishGameBubbleType.Rocket, 1)]
    [InlineData(FinishGameBubbleType.None, 4)]
    public void The_shipped_frames_give_each_kind_its_count_in_table_order(FinishGameBubbleType type, int count)
    {
        var config = FinishGameBubbleFramesConfig.Default();

        var frames = config.GetFramesForType(type);

        Assert.Equal(count, frames.Length);
        Assert.Equal(frames.OrderBy(f => config.Frames.ToList().IndexOf(f)), frames);
        // A new array is expected at each call, so a caller that reorders its own does not disturb
        // another's.
        Assert.NotSame(frames, config.GetFramesForType(type));
        // The first letter is the Cyrillic U+041D, which looks like a Latin H; typing the Latin
        // one would break the match.
        Assert.Equal("\u041Deart", config.Frames[11].Id);
        Assert.Equal(16, config.Frames.Select(f => f.Address).Distinct().Count());
    }

    [Fact]
    public void Each_timing_is_drawn_from_its_range_and_the_destroy_timeout_is_copied()
    {
        var range = new FinishGameBubbleLifecycleRange();
        // The draws are random, so many are taken to give a value outside its range a chance to
        // show.
        for (var i = 0; i < 200; i++)
        {
            var drawn = range.Random();
            Assert.InRange(drawn.StartBubbleDuration, 0.25f, 0.75f);
            Assert.InRange(drawn.ImageDuration, 1.5f, 3f);
            Assert.InRange(drawn.TotalDuration, 5.5f, 6.5f);
            Assert.Equal(0.5f, drawn.DestroyTimeout);
        }
    }

    [Theory]
    [InlineData(FinishGameBubbleRotationMode.ByPath, 1f, 1f, -45f)]
    [InlineData(FinishGameBubbleRotationMode.Reverse, 1f, 1f, 45f)]
    [InlineData(FinishGameBubbleRotationMode.None, 1f, 1f, 0f)]
    public void The_picture_turns_a_quarter_second_step_at_a_time_towards_its_angle(FinishGameBubbleRotationMode mode, float dx, float dy, float target)
    {
        using var host = new EngineHost();
        var spline = host.CreateObject("Path").AddComponent<GalvorSpline>();
        // The path runs from the origin to (10, 10), 45 degrees clockwise from straight up, hence
        // the target of -45 by path and 45 reversed.
        spline.SetPoints([new GalvorSplinePoint(Vector3.Zero, GalvorSplinePointType.Line), new GalvorSplinePoint(new Vector3(dx, dy, 0f) * 10f, GalvorSplinePointType.Line)]);
        var bubble = host.CreateObject("Bubble");
        var movement = new FinishGameBubbleSplineMovement(bubble.Transform, spline, 2f) { RotationMode = mode };

        movement.Advance(0.125f);
        var first = movement.RotationAngle;
        for (var i = 0; i < 60; i++)
        {
            movement.Advance(0.01f);
        }

        // 4 × dt of the way each step: half of it at 1/8 s, then 4 % of what is left at every 1/100 s.
        Assert.Equal(target * 0.5f, first, 2);
        // For a target of -45 the first step gives -22.5; the sixty small ones leave about 8.6 %
        // of the remaining half, so the angle ends near -43.06.
        Assert.Equal(target * (1f - (0.5f * MathF.Pow(0.96f, 60))), movement.RotationAngle, 2);
        // Progress is linear in time: (0.125 + 0.6) s of a 2 s movement is 0.3625.
        Assert.Equal(0.3625f, movement.Amount, 4);
        Assert.Equal(bubble.Transform.Position.X, bubble.Transform.Position.Y, 3);
        Assert.InRange(bubble.Transform.Position.X, 1f, 5f);
    }

    [Fact]
    public void A_movement_past_the_end_stops_at_the_end_and_is_complete()
    {
        using var host = new EngineHost();
        var spline = host.CreateObject("Path").AddComponent<GalvorSpline>();
        spline.SetPoints([new GalvorSplinePoint(Vector3.Zero, GalvorSplinePointType.Line), new GalvorSplinePoint(new Vector3(0f, 10f, 0f), GalvorSplinePointType.Line)]);
        var movement = new FinishGameBubbleSplineMovement(host.CreateObject("Bubble").Transform, spline, 1f);

        movement.Advance(0.9f);
        Assert.False(movement.IsComplete);
        // The steps add up to 1.1 s on a 1 s path, so the amount has to be held at exactly 1.
        movement.Advance(0.2f);

        Assert.True(movement.IsComplete);
        Assert.Equal(1f, movement.Amount);
    }
}
