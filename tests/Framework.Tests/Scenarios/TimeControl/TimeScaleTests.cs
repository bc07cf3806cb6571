/*
 * Checks how a time scale service folds separate factors into one engine time scale. xUnit builds
 * a new instance for each test, so each gets its own world and service, and the constructor hooks
 * the service's tick into that world's frame loop. Tests create factors, set or dispose them, then
 * call Step; the engine scale they read back changes only when that step has run the tick.
 */
using Galvor.Framework.Tests.Core;
using Galvor.Scenarios.TimeControl;

namespace Galvor.Framework.Tests.Scenarios.TimeControl;

public sealed class TimeScaleTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TimeScaleService _service;

    public TimeScaleTests()
    {
        _service = new TimeScaleService(_world.Host);
        // Without this hook no Step would reach the service, and EngineScale would never follow
        // the factors.
        _world.Host.AddFrameHook(Tumbli.Engine.Core.FramePhase.Update, Tumbli.Engine.Core.FrameHookOrder.Container, _service.Tick);
    }

    public void Dispose() => _world.Dispose();

    private float EngineScale => _world.Time.TimeScale;

    /// <summary>
    /// With no factors the product is 1, so time runs normally. 2 * 0.25 * 1 gives 0.5, and a
    /// single 0 stops time whatever the others hold.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1f)]
    [InlineData(new[] { 0.5f }, 0.5f)]
    [InlineData(new[] { 0.5f, 0.5f }, 0.25f)]
    [InlineData(new[] { 2f, 0.25f, 1f }, 0.5f)]
    [InlineData(new[] { 0.5f, 0f }, 0f)]
    public void The_engine_scale_is_the_product_of_the_live_factors(float[] factors, float expected)
    {
        foreach (var factor in factors)
        {
            _service.CreateTimeScale().SetScale(factor, 0f);
        }

        _world.Step(0.1f);

        Assert.Equal(expected, EngineScale, 5);
    }

    [Fact]
    public void Disposing_a_factor_removes_it_at_the_next_tick_and_a_second_dispose_changes_nothing()
    {
        var first = _service.CreateTimeScale();
        var second = _service.CreateTimeScale();
        first.SetScale(0.5f, 0f);
        second.SetScale(0.5f, 0f);
        _world.Step(0.1f);

        first.Dispose();
        // Still 0.5 * 0.5, because disposal does not touch the engine scale before the next tick.
        Assert.Equal(0.25f, EngineScale, 5);
        _world.Step(0.1f);
        Assert.Equal(0.5f, EngineScale, 5);

        // Were the second dispose to take out another factor, the count would fall to 0 and the
        // scale return to 1.
        first.Dispose();
        _world.Step(0.1f);
        Assert.Equal(0.5f, EngineScale, 5);
        Assert.Equal(1, _service.Count);
    }

    [Fact]
    public void A_freeze_lifted_before_the_tick_never_reaches_the_engine_and_other_writers_are_overwritten()
    {
        var factor = _service.CreateTimeScale();
        factor.SetScale(0f, 0f);
        factor.SetScale(1f, 0f);
        // Stands for foreign code writing the engine scale; the tick replaces the 3 with the
        // product, which is 1.
        _world.Time.TimeScale = 3f;

        _world.Step(0.1f);

        Assert.Equal(1f, EngineScale, 5);
    }

    [Theory]
    [InlineData(0.0009f, 0f)]
    [InlineData(0.001f, 1f)]
    public void Durations_below_a_thousandth_of_a_second_are_immediate(float duration, float afterSetBeforeTick)
    {
        // The cast gives access to the factor's own Scale, which can be read before any tick.
        var factor = (TimeScale)_service.CreateTimeScale();

        factor.SetScale(0f, duration);

        Assert.Equal(afterSetBeforeTick, factor.Scale, 5);
    }

    [Fact]
    public void A_ramp_runs_linearly_on_unscaled_time_and_a_new_ramp_starts_where_the_factor_is()
    {
        var factor = _service.CreateTimeScale();
        factor.SetScale(0f, 2f);
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // Going from 1 to 0 in 2 seconds loses 0.125 in each step of 0.25 seconds.
            _world.Step(0.25f);
            seen.Add(EngineScale);
        }

        // The engine's own scale shrinks the scaled step; the ramp follows the unscaled one.
        Assert.Equal([0.875f, 0.75f, 0.625f, 0.5f], seen.Select(v => MathF.Round(v, 4)));

        // The ramp starts at 0.5 and needs the full 2 seconds: 0.75 after one, 1 after two, and it
        // holds there.
        factor.SetScale(1f, 2f);
        _world.Step(1f);
        Assert.Equal(0.75f, EngineScale, 4);
        _world.Step(1f);
        Assert.Equal(1f, EngineScale, 4);
        _world.Step(1f);
        Assert.Equal(1f, EngineScale, 4);
    }

    [Fact]
    public void A_ramp_does_not_depend_on_the_frame_rate()
    {
        var coarse = _service.CreateTimeScale();
        coarse.SetScale(0f, 1f);
        _world.Step(0.5f);
        // Read before the factor is disposed: half of a one second ramp, so 0.5. The fifty steps
        // of 0.01 below cover the same half second.
        var afterCoarse = EngineScale;
        coarse.Dispose();

        var fine = _service.CreateTimeScale();
        fine.SetScale(0f, 1f);
        for (var i = 0; i < 50; i++)
        {
            _world.Step(0.01f);
        }

        Assert.Equal(afterCoarse, EngineScale, 4);
    }
}
