/*
 * Checks the fractions RoundProgressBase reports and how it treats overlapping animations. The
 * constructor adds a CountingProgress, which counts its inits and logs the start and end of an
 * animation, and steps one frame before a test uses it.
 */
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Base;

namespace Galvor.Framework.Tests.Scenarios;

public sealed class RoundProgressTests : IDisposable
{
    private readonly SceneStage _stage = new();
    private readonly CountingProgress _progress;

    public RoundProgressTests()
    {
        _progress = _stage.World.Create("Progress").AddComponent<CountingProgress>();
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(3, new[] { 1, 2, 3 }, new[] { 0f, 1f / 3, 2f / 3 }, new[] { 1f / 3, 2f / 3, 1f })]
    [InlineData(2, new[] { 2 }, new[] { 0f }, new[] { 1f })]
    [InlineData(0, new[] { 1 }, new[] { 0f }, new[] { 1f })]
    public void Each_report_moves_the_next_fraction_to_the_previous(int max, int[] reports, float[] previous, float[] next)
    {
        // With a max of 3, reports 1 and 2 give 0 to 1/3, then 1/3 to 2/3. A max of 0 acts as 1,
        // so report 1 gives 1 and not a division by zero.
        _progress.InitProgress(max);
        for (var i = 0; i < reports.Length; i++)
        {
            _progress.ReportProgress(reports[i]);
            Assert.Equal(previous[i], _progress.ProgressPrevValue, 5);
            Assert.Equal(next[i], _progress.ProgressNextValue, 5);
        }

        Assert.Equal(1, _progress.Inits);
    }

    [Fact]
    public void Without_init_the_max_is_one_and_the_previous_fraction_is_the_first_next()
    {
        _progress.ReportProgress(1);

        // InitProgress is what sets the previous fraction to start from 0; without it the first
        // report has 1 on both sides.
        Assert.Equal(1f, _progress.ProgressPrevValue);
        Assert.Equal(1f, _progress.ProgressNextValue);
    }

    [Fact]
    public void A_new_report_cuts_off_the_animation_of_the_one_before()
    {
        _progress.InitProgress(3);
        _progress.ReportProgress(1);
        // No frame passes between the reports, so the first animation is still at its yield when
        // it is cut off and never logs "end 1".
        _progress.ReportProgress(2);
        _stage.Step();

        Assert.Equal(["start 1", "start 2", "end 2"], _progress.Log);
    }

    private sealed class CountingProgress : RoundProgressBase
    {
        public int Inits { get; private set; }

        public List<string> Log { get; } = [];

        protected override void OnInitProgress() => Inits++;

        protected override async Promise RunReportProgressAsync(int progressValue)
        {
            Log.Add($"start {progressValue}");
            // The yield is the point at which a later report can cut the animation off.
            await Promise.Yield();
            Log.Add($"end {progressValue}");
        }
    }
}
