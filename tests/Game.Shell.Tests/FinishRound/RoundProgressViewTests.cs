/*
 * Steps a ShellStage through InitProgress and ReportProgress calls and reads the label and the bar
 * back from the view. The constructor sets the view up for four rounds, so a report of round n
 * aims the bar at n/4. xUnit builds a new instance for each test, so no progress carries over from
 * one to the next.
 */
using EduTumbli.GameCore.RoundProgress;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.FinishRound;

/// <summary>The round progress on the game's frame, reported as the runner reports a run's rounds.</summary>
public sealed class RoundProgressViewTests : IDisposable
{
    private readonly ShellStage _stage = new();
    private readonly RoundProgressView _view;

    public RoundProgressViewTests()
    {
        _view = _stage.Shell.RoundProgress;
        _view.InitProgress(4);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_run_of_four_rounds_counts_one_to_four_and_fills_a_quarter_more_each_time()
    {
        var seen = new List<(string Label, float Fill)>();
        for (var round = 1; round <= 4; round++)
        {
            _view.ReportProgress(round);
            // The sample is taken half a second before ReportSeconds is up, when label and bar
            // must already stand at the round's final values. The one-second step below then ends
            // half a second past it, so the next report does not interrupt this one.
            _stage.StepSeconds(RoundProgressBuilder.ReportSeconds - 0.5f);
            seen.Add((_view.ProgressText!.Text, MathF.Round(_view.ProgressFill!.AlignMax.X, 3)));
            _stage.StepSeconds(1f);
        }

        Assert.Equal([("1/4", 0.25f), ("2/4", 0.5f), ("3/4", 0.75f), ("4/4", 1f)], seen);
        Assert.Empty(_stage.Errors);
    }

    [Fact]
    public void The_first_report_grows_the_bar_from_a_tenth_not_from_nothing()
    {
        _view.ReportProgress(1);
        _stage.StepSeconds(0.4f);
        var early = _view.FillValue;
        // At 0.4 seconds the bar still rests at 0.1; by 0.85 it must have left there without
        // reaching 1/4, hence the range 0.11 to 0.24.
        _stage.StepSeconds(0.45f);
        var midway = _view.FillValue;

        Assert.Equal(0.1f, early, 3);
        Assert.InRange(midway, 0.11f, 0.24f);
    }

    [Fact]
    public void A_report_during_the_last_one_starts_again_from_where_that_one_was_going()
    {
        _view.ReportProgress(1);
        _stage.StepSeconds(0.8f);

        _view.ReportProgress(2);
        // The second report starts from 0.25, the first one's target, and 0.3 seconds in the bar
        // still waits there before growing to 2/4.
        _stage.StepSeconds(0.3f);

        Assert.Equal("2/4", _view.ProgressText!.Text);
        Assert.Equal((0.25f, 0.5f), (_view.ProgressPrevValue, _view.ProgressNextValue));
        Assert.Equal(0.25f, _view.FillValue, 3);
        _stage.StepSeconds(1.5f);
        Assert.Equal(0.5f, _view.FillValue, 3);
    }

    [Fact]
    public void After_init_the_bar_goes_from_a_tenth_to_nothing_and_the_label_stays()
    {
        _view.ReportProgress(3);
        _stage.StepSeconds(RoundProgressBuilder.ReportSeconds + 0.5f);

        // No time is stepped after this call, so the asserts read what InitProgress sets at once.
        _view.InitProgress(4);

        Assert.Equal("3/4", _view.ProgressText!.Text);
        Assert.Equal(0f, _view.FillValue);
        Assert.Equal(1f, _view.Amount);
    }
}
