using EduTumbli.EduGames.PlatformRunner;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Injection;

namespace Tumbli.Games.Tests.PlatformRunner;

/// <summary>
/// The way into a run, a frame at a time: the round is set up in the frame after the scene's build
/// and the letter bubbles are made ready in the next, behind the curtain; when the curtain lifts the
/// first stretch stands with its letter, the panel holds the word and the bubbles wait.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlatformRunnerWayInTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_run_is_set_up_behind_the_curtain_over_the_frames_after_the_build_and_is_whole_when_it_lifts()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот", attach: false);
        var session = run.Session;
        var scenario = session.WaitFor<PlatformRunnerScenario>();
        var level = session.Host.FindObjectOfType<PlatformRunnerLevelController>()!;
        var bubbles = session.Host.FindObjectOfType<SceneContext>()!.Container.Resolve<PlatformRunnerLetterRewardFactory>();
        Assert.True(session.CurtainCovers, "the curtain covers the scene's build");
        Assert.Empty(level.SpawnedLevelParts);

        var frames = 0;
        var (setUpAt, readyAt) = (-1, -1);
        while (session.CurtainCovers)
        {
            session.Step();
            frames++;
            setUpAt = setUpAt < 0 && level.SpawnedLevelParts.Count > 0 ? frames : setUpAt;
            readyAt = readyAt < 0 && bubbles.ReadyCount > 0 ? frames : readyAt;
            Assert.True(frames < 600, "the curtain lifts within ten seconds");
        }

        Assert.InRange(setUpAt, 1, frames - 1);
        Assert.InRange(readyAt, setUpAt + 1, frames - 1);
        var first = Assert.Single(level.SpawnedLevelParts);
        Assert.Contains(first.Rewards, r => r is PlatformRunnerLetterRewardController { Key: "к" });
        Assert.Equal("КОТ", string.Concat(scenario.TaskPanel.Letters.Select(l => l.Text)));
        Assert.False(session.Host.Log.HasErrors);
    }
}
