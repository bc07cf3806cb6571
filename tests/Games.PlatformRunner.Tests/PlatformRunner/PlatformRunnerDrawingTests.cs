using System.Numerics;
using EduTumbli.EduGames.PlatformRunner;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Injection;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.PlatformRunner;

/// <summary>
/// The letter bubbles a run hands out are made ready behind the curtain, their letter laid out: a
/// bubble a stretch takes in play is neither copied nor laid out then, and its first drawing makes nothing.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlatformRunnerDrawingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Letter_bubbles_handed_out_in_play_are_ready_and_allocate_nothing_in_the_drawing(bool letterMode)
    {
        var meter = new DrawingMeter();
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот", letterMode: letterMode, drawing: meter);
        run.Stage.WaitForTheRun();
        run.Session.Step(10);
        var factory = run.Session.Host.FindObjectOfType<SceneContext>()!.Container.Resolve<PlatformRunnerLetterRewardFactory>();
        var (ready, made) = (factory.ReadyCount, factory.MadeOnDemandCount);
        Assert.True(ready >= 4, $"{ready} bubbles wait");

        // Every answer's letter in turn, one bubble a frame, high over the character where it cannot take them.
        var before = meter.Bytes;
        var keys = run.Scenario.RightRewards.ToList();
        for (var i = 0; i < 4; i++)
        {
            var key = keys[i % keys.Count];
            var bubble = run.LetterBubble(key);
            bubble.Transform.Position = run.Character.Transform.Position + new Vector3(1.5f * i, 3f, 0f);
            run.Session.Step();
            Assert.Contains(run.Session.Screen.Commands, c => c.Renderer == bubble.Text && c.Text == key.ToUpperInvariant());
        }

        var bytes = meter.Bytes - before;
        Assert.Equal((ready - 4, made), (factory.ReadyCount, factory.MadeOnDemandCount));
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_round_played_through_copies_no_letter_bubble_in_play()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "М", "мяч");
        run.Stage.WaitForTheRun();
        var factory = run.Session.Host.FindObjectOfType<SceneContext>()!.Container.Resolve<PlatformRunnerLetterRewardFactory>();
        var made = factory.MadeOnDemandCount;
        run.Stage.CollectEveryLetter();
        run.Session.StepUntil(() => run.Scenario.LevelCompleted, "the ending scenery to arrive", 1200);
        Assert.Equal(made, factory.MadeOnDemandCount);
    }
}
