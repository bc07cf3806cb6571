/*
 * Drives an idle bouncer on a stepped clock and checks when its three targets bounce. The
 * constructor hands the bouncer targets a, b and c, whose callbacks add name and time to a shared
 * list. A test enables the bouncer, steps the stage, fires input or disables it, and compares the
 * list, written out by Describe, with the expected times.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.Shared.IdleBouncer;
using Galvor.Core.Asyncs;

namespace Tumbli.Game.Tests.Shared;

public sealed class IdleBouncerTests : IDisposable
{
    private readonly SharedStage _stage = new();
    private readonly Bouncer _bouncer;
    private readonly List<(string Name, float At)> _bounces = [];

    public IdleBouncerTests()
    {
        _bouncer = _stage.Make<Bouncer>("Bouncer");
        _bouncer.SetBouncers(new BounceAnimator[] { Target("a"), Target("b"), Target("c") });
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// With idle delay the first bounce comes after 1 s and targets follow 0.5 s apart. After c at
    /// 2 come its 0.5 s gap and a 4 s wait, so a returns at 6.5. A disabled target takes no slot:
    /// without b, c moves up to 1.5 and a returns at 6.
    /// </summary>
    [Theory]
    [InlineData(true, false, "a 1 b 1.5 c 2 a 6.5 b 7 c 7.5")]
    [InlineData(true, true, "a 1 c 1.5 a 6 c 6.5")]
    [InlineData(false, false, "a 0 b 0.5 c 1 a 1.5 b 2 c 2.5 a 3 b 3.5 c 4 a 4.5 b 5 c 5.5 a 6 b 6.5 c 7 a 7.5")]
    public void Without_input_the_targets_bounce_in_passes(bool idleDelay, bool disableB, string expected)
    {
        _bouncer.IsIdleDelay = idleDelay;
        if (disableB)
        {
            _bouncer.BounceAnimators[1].SetEnabled(false);
        }

        var start = _stage.Time;
        _bouncer.Enable();
        _stage.StepTo(start + 7.6f);

        Assert.Equal(expected, Describe(start));
    }

    [Fact]
    public void Input_during_the_first_wait_starts_the_short_wait_again_and_input_during_a_pass_cuts_it_off()
    {
        var start = _stage.Time;
        _bouncer.Enable();
        _stage.StepTo(start + 0.8f);
        _stage.Bus.Fire(new UserInputSignal());
        _stage.StepTo(start + 2.4f);
        _stage.Bus.Fire(new UserInputSignal());
        _stage.StepTo(start + 7f);

        // First pass 1 s after the input at 0.8; the input at 2.4 stops it after "b", and the next wait is the long one.
        Assert.Equal("a 1.8 b 2.3 a 6.4 b 6.9", Describe(start));
    }

    /// <summary>
    /// The input at 1.2 would bring a bounce by 5.2 if it still restarted the wait, so stepping to
    /// 8 s is long enough to show that it does not. Disabling twice must do no harm.
    /// </summary>
    [Fact]
    public void Disabled_it_stops_bouncing_and_ignores_input()
    {
        var start = _stage.Time;
        _bouncer.Enable();
        _stage.StepTo(start + 1.2f);
        _bouncer.Disable();
        _bouncer.Disable();
        _stage.Bus.Fire(new UserInputSignal());
        _stage.StepTo(start + 8f);

        Assert.Equal("a 1", Describe(start));
    }

    [Fact]
    public void Input_and_disabling_stop_only_the_bounces_not_what_else_runs_on_the_object()
    {
        var other = 0;
        async Promise Count()
        {
            while (true)
            {
                other++;
                await Timeline.SkipFrame();
            }
        }

        // Count adds one a frame on the bouncer's own object, so a stop that ended all promises
        // there would freeze it.
        _bouncer.SceneObject.Promise(Count, PromiseMode.Single);
        _bouncer.Enable();
        _stage.Step();
        _stage.Bus.Fire(new UserInputSignal());
        _bouncer.Disable();
        var before = other;
        _stage.Step(3);

        Assert.Equal(before + 3, other);
    }

    /// <summary>
    /// Reaching the assertion is the real check: a pass with nothing to wait for would otherwise
    /// loop forever within one frame.
    /// </summary>
    [Fact]
    public void Without_idle_waits_and_no_target_to_bounce_a_pass_waits_a_frame()
    {
        _bouncer.IsIdleDelay = false;
        _bouncer.SetBouncers(Array.Empty<BounceAnimator>());

        _bouncer.Enable();
        _stage.Step(10);

        Assert.Empty(_bounces);
    }

    private TestBounce Target(string name)
    {
        var target = _stage.Make<TestBounce>(name);
        target.Bounced = () => _bounces.Add((name, _stage.Time));
        return target;
    }

    /// <summary>
    /// Rounding hides the float error of summed 0.05 s steps, and the invariant culture keeps the
    /// decimal point that the expected strings use.
    /// </summary>
    private string Describe(float start) =>
        string.Join(" ", _bounces.Select(b => $"{b.Name} {Math.Round(b.At - start, 2).ToString(System.Globalization.CultureInfo.InvariantCulture)}"));

    private sealed class Bouncer : IdleBouncerBase;

    private sealed class TestBounce : BounceAnimator
    {
        public Action? Bounced { get; set; }

        public override void Bounce() => Bounced?.Invoke();
    }
}
