/*
 * Opens the audio book in a scene of its own, built from a config with an empty book and a book
 * whose second reading is missing; a third id is in no book at all. AddScene goes into the
 * session's start, so the scene is known by name when RunScene asks for it. Each case must reach a
 * running scenario, after which the players are counted by state. Only the case with the lost
 * reading goes on to tap the play buttons.
 */
using EduTumbli.AudioBook;
using EduTumbli.EduGames.Core;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Rewards;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Storage;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Audiobook;

/// <summary>
/// The audio book's load always ends and the book opens: a book the set-up does not list, a book
/// without chapters, and a chapter whose reading does not load (that chapter's button does nothing,
/// the others play).
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class AudiobookLoadTests : IDisposable
{
    private const string Scene = "AudiobookLoadCheck";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("not_a_book", 0, false)]
    [InlineData("no_chapters", 0, false)]
    [InlineData("one_lost", 2, true)]
    public void The_load_ends_and_the_book_opens_whatever_its_chapters(string bookId, int chapters, bool oneLost)
    {
        using var session = GameSession.Start(_folder.Path, addScenes: AddScene);
        session.WaitForScene("MainMenu");
        var rewards = session.Resolve<IRewardResolver>();
        // Both chapters are earned first, since a chapter not earned leaves its player Closed and
        // the count by state below would miss it.
        rewards.ViewReward("audiobook_1_chapter1");
        rewards.ViewReward("audiobook_1_chapter2");

        session.RunScene<BaseScenarioResult, AudiobookArgs>(Scene, new AudiobookArgs(bookId, tutorialLaunch: false));
        var scenario = session.WaitFor<AudioBookSceneScenario>(1200);
        session.StepUntil(() => scenario.IsRunning, "the book to open", 600);
        Assert.Equal(Scene, session.Scene.Name);
        // A missing book counts as 0 chapters, so the unlisted id and the empty book share one
        // expectation.
        Assert.Equal(chapters, scenario.Book?.Chapters.Count ?? 0);
        Assert.Equal(chapters, scenario.AudioPlayers.Count(p => p.State != AudioPlayerState.Closed));
        if (!oneLost)
        {
            Assert.DoesNotContain(scenario.AudioPlayers, p => p.HasClip);
            return;
        }

        var (heard, lost) = (scenario.AudioPlayers[0], scenario.AudioPlayers[1]);
        Assert.True(heard.HasClip);
        Assert.False(lost.HasClip);
        // The silent chapter is tapped first, so the second tap also shows that a dead button does
        // not keep the other chapter from playing.
        session.Tap(lost.PlayButton!.SceneObject);
        session.StepSeconds(0.5f);
        Assert.False(lost.IsPlaying, "a chapter without its reading does not play");
        session.Tap(heard.PlayButton!.SceneObject);
        session.StepSeconds(0.5f);
        Assert.True(heard.IsPlaying);
        // The lost reading must leave a trace in the log, a warning or worse that names its key.
        Assert.Contains(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("audiobook.lost", StringComparison.Ordinal));
    }

    private static void AddScene(SceneCatalogue catalogue)
    {
        var voice = VoiceDurations.Load(Tumbli.App.GameApp.ContentRoot, "ru");
        // Only the second chapter's address is made from a key with no reading behind it; the
        // first uses a real line of audiobook_1, so a single load fails.
        var config = new AudiobookConfig(
        [
            new AudiobookUnit("no_chapters", []),
            new AudiobookUnit("one_lost",
            [
                new AudiobookItem("audiobook_1_chapter1", "Глава 1", voice.Address(AudiobookConfig.LineKey("audiobook_1", 0)), 0f),
                new AudiobookItem("audiobook_1_chapter2", "Глава 2", voice.Address("audiobook.lost"), AudiobookConfig.ChapterSeconds),
            ]),
        ]);
        catalogue.Add(Scene, scene => AudioBookScene.Build(scene, config));
    }
}
