/*
 * Follows the end of a round through its sound, a half-second pause and a spoken praise, and
 * checks that its task completes only after the praise.
 */
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.FinishRound;

public sealed class FinishRoundScenarioTests : IDisposable
{
    private readonly ShellStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_round_ends_with_its_sound_then_half_a_second_later_a_praise_that_it_waits_for()
    {
        // The sound loads while the stage is stepped; finishing before it is there would be the
        // soundless case tested below.
        _stage.StepUntil(() => _stage.Shell.FinishRoundInstaller.SoundsSettings.EndRoundSound is not null, "the end-of-round sound to load");
        // Holding the praise keeps it unfinished until Release, which is what shows the task
        // waiting for it.
        _stage.Speaker.Hold("SayPraise");
        var start = _stage.Host.Time.Time;

        var finish = _stage.Shell.FinishRound.Finish();
        _stage.Step();

        Assert.Equal(["end_round"], _stage.Played.Select(Path.GetFileName));
        Assert.Empty(_stage.Speaker.Calls);
        _stage.StepUntil(() => _stage.Speaker.Calls.Contains("SayPraise"), "the praise");
        Assert.InRange(_stage.Host.Time.Time - start, 0.5f, 0.55f);
        _stage.Step(10);
        Assert.False(finish.GetAwaiter().IsCompleted);

        _stage.Speaker.Release("SayPraise");

        Assert.True(finish.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void Without_its_sound_the_pause_and_the_praise_still_follow()
    {
        _stage.Shell.FinishRoundInstaller.SoundsSettings.EndRoundSound = null;

        var finish = _stage.Shell.FinishRound.Finish();
        // Just past the half-second pause; the praise is not held here, so the task can complete.
        _stage.StepSeconds(0.6f);

        Assert.True(finish.GetAwaiter().IsCompleted);
        Assert.Equal(["SayPraise"], _stage.Speaker.Calls);
        Assert.Empty(_stage.Played);
    }
}
