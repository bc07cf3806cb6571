/*
 * Steps a ScrollBar by hand on a bare EngineHost and compares its value and its icon's position
 * with numbers worked out from the frame time. The Bar helper places the borders at x = -4 and x =
 * 4, so a value v between 0 and 1 puts the icon at -4 + 8v. Settings and targets are given before
 * the first Step, and nothing moves until a test steps the host.
 */
using System.Numerics;
using EduTumbli.EduGames.Shared.Progress;
using Tumbli.Engine.Core;

namespace Tumbli.Games.Tests.TypeSorter;

/// <summary>The progress icon glides to its target in scaled time, rests on a border beyond it, and follows moving borders.</summary>
public sealed class ScrollBarTests
{
    [Fact]
    public void The_shown_value_closes_twice_the_frame_times_share_of_the_gap_and_a_long_frame_lands()
    {
        using var host = new EngineHost();
        var (bar, icon) = Bar(host);

        // The target is set before the first frame, and the start value of zero must not replace
        // it there.
        bar.SetValue(1f);
        host.Step(0.1f);
        Assert.Equal(0.2f, bar.Value, 4);
        Assert.Equal(-4f + (8f * 0.2f), icon.Position.X, 3);
        host.Step(0.1f);
        // A frame of 0.1 s closes 0.2 of the gap: 0 + 1 * 0.2 = 0.2, then 0.2 + 0.8 * 0.2 = 0.36.
        // At 0.5 s the share reaches 1, so the next frame lands exactly.
        Assert.Equal(0.36f, bar.Value, 4);
        host.Step(0.5f);
        Assert.Equal(1f, bar.Value, 4);
        Assert.Equal(4f, icon.Position.X, 3);
    }

    [Theory]
    [InlineData(1.5f, 4f)]
    [InlineData(-0.5f, -4f)]
    public void A_target_beyond_a_border_eases_on_while_the_icon_rests_on_the_border(float target, float x)
    {
        using var host = new EngineHost();
        var (bar, icon) = Bar(host);

        bar.SetValue(target);
        host.Step(0.5f);

        // The value itself is not clamped, only the icon: 1.5 would put it at x = 8 and -0.5 at x
        // = -8, but it stops at 4 and -4.
        Assert.Equal(target, bar.Value, 4);
        Assert.Equal(x, icon.Position.X, 3);
    }

    [Fact]
    public void With_time_stopped_the_icon_holds_and_reaches_the_target_once_time_runs()
    {
        using var host = new EngineHost();
        var (bar, icon) = Bar(host);
        host.Time.TimeScale = 0f;

        bar.SetValue(0.3f);
        // The later target replaces the earlier one, so the icon ends at 0.5, which is x = 0, and
        // not at 0.3.
        bar.SetValue(0.5f);
        host.RunFrames(10, 0.1f);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(-4f, icon.Position.X, 3);

        host.Time.TimeScale = 1f;
        host.Step(0.5f);
        Assert.Equal(0.5f, bar.Value, 4);
        Assert.Equal(0f, icon.Position.X, 3);
    }

    [Fact]
    public void The_start_value_is_glided_to_from_the_left_border_and_moving_borders_carry_the_icon()
    {
        using var host = new EngineHost();
        var (bar, icon) = Bar(host, startValue: 0.5f);
        host.Step(0.5f);
        Assert.Equal(0f, icon.Position.X, 3);

        // The value has already settled at 0.5, so any movement in the next frame must come from
        // the borders being read again.
        bar.BorderLeft!.Position += new Vector3(0f, 2f, 0f);
        bar.BorderRight!.Position += new Vector3(0f, 2f, 0f);
        host.Step(0.1f);

        Assert.Equal(new Vector3(0f, 2f, 0f), icon.Position);
    }

    [Fact]
    public void A_start_value_of_zero_keeps_the_icon_on_the_left_border()
    {
        using var host = new EngineHost();
        var (_, icon) = Bar(host);

        host.RunFrames(5, 0.2f);

        Assert.Equal(-4f, icon.Position.X, 3);
    }

    /// <summary>
    /// The properties are filled in after the component is added but before any frame runs, so the
    /// bar has to read its start value no earlier than the first Step.
    /// </summary>
    private static (ScrollBar Bar, Transform Icon) Bar(EngineHost host, float startValue = 0f)
    {
        var root = host.CreateObject("Bar");
        var left = host.CreateObject("Left", root.Transform);
        left.Transform.Position = new Vector3(-4f, 0f, 0f);
        var right = host.CreateObject("Right", root.Transform);
        right.Transform.Position = new Vector3(4f, 0f, 0f);
        var icon = host.CreateObject("Icon", root.Transform);
        var bar = root.AddComponent<ScrollBar>();
        (bar.StartValue, bar.BorderLeft, bar.BorderRight, bar.ScrollIcon) = (startValue, left.Transform, right.Transform, icon.Transform);
        return (bar, icon.Transform);
    }
}
