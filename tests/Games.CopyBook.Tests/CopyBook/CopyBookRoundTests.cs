/*
 * Plays single rounds of CopyBook and CopyArt in a running session and checks what the task text
 * leads to: a figure with its strokes, or a failed result with one logged error. The last test
 * builds the sound service by hand on the session's audio and steps frame by frame, noting when
 * each pop begins. Each test starts its own session in the fixture's folder and disposes it at the
 * end.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.CopyBook;
using Galvor.Audio;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.CopyBook;

/// <summary>A round's set-up from its task, and the pops of a traced stroke, in the running game.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CopyBookRoundTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("CopyBook", "1", 4)]
    [InlineData("CopyArt", "1", 3)]
    [InlineData("CopyArt", "12", 3)]
    public void A_figure_number_makes_that_figure_of_the_list(string scene, string task, int strokes)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(scene, Args(task));
        var figure = session.WaitFor<LineFigureRound>().Figure!;

        // Only the start of the name is compared, which leaves room for a suffix such as
        // "(Clone)".
        Assert.StartsWith($"Figure{task}", figure.Name, StringComparison.Ordinal);
        Assert.Equal(strokes, figure.Thumbs.Count);
        Assert.Equal(strokes, figure.GetLinesCount());
    }

    [Theory]
    [InlineData("CopyBook", "0", "There is no figure 0: the figures are 1 to 12.")]
    [InlineData("CopyBook", "13", "There is no figure 13: the figures are 1 to 12.")]
    [InlineData("CopyArt", "fish", "CopyArt: the task \"fish\" is no figure number.")]
    [InlineData("CopyArt", "", "CopyArt: the task \"\" is no figure number.")]
    public void A_task_that_is_no_figure_of_the_list_ends_the_round_failed_with_one_line_naming_it(string scene, string task, string message)
    {
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene(scene, Args(task)).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // The two checks complement each other: one entry in all reaches error level, and one
        // entry in all carries the message, so the failure may not be reported twice at any level.
        Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Single(session.Host.Log.Entries, e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// The draws fit a limit that is drawn anew before each pop: with 3, 3, 2 the pops counted 0
    /// and 1 are below 3, then 2 is not below 2, which leaves two pops.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2 }, 2)]
    [InlineData(new[] { 3, 3, 3, 3 }, 3)]
    [InlineData(new[] { 3, 3, 2 }, 2)]
    public void A_traced_stroke_pops_two_or_three_times_a_fifth_of_a_second_apart(int[] bounds, int pops)
    {
        using var session = GameSession.Start(_folder.Path);
        var audio = session.Resolve<GalvorAudio>();
        var clip = AudioClip.Create("pop", 50, 1, 1000);
        var sounds = new CopyBookSoundsService(new CopyBookSoundsSettings { SuccessSound = clip }, audio, new Bounds(bounds));

        var starts = new List<float>();
        var playing = false;
        var done = sounds.PlaySuccessSound();
        for (var frame = 0; frame < 90; frame++)
        {
            // A pop lasts several steps, so only the change from silent to playing counts as a
            // start. The clip has to end before the next pop, or two pops would be seen as one.
            if (audio.IsPlaying(clip) && !playing)
            {
                starts.Add(session.Host.Time.Time);
            }

            playing = audio.IsPlaying(clip);
            session.Step();
        }

        Assert.True(done.GetAwaiter().IsCompleted);
        Assert.Equal(pops, starts.Count);
        Assert.All(starts.Zip(starts.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.18f, 0.24f));
    }

    /// <summary>
    /// Only the task varies; the round is index 0 of 3 and runs without the tutorial.
    /// </summary>
    private static EduGameArgs Args(string task) => new("", task, "", "", 1, 0, 3, false);

    /// <summary>Hands out the bounds of the pops in turn, as the draws of the service.</summary>
    private sealed class Bounds(int[] values) : Random
    {
        private int _next;

        /// <summary>
        /// The upper bound of Random.Next is exclusive, so (2, 4) asks for 2 or 3. A draw beyond
        /// the given values runs off the array and fails the test.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Assert.Equal((2, 4), (minValue, maxValue));
            return values[_next++];
        }
    }
}
