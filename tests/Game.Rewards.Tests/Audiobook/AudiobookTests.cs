/*
 * Plays the real audio book scene by taps and drags and checks the players' states, times and the
 * scenario's current player. Open earns chapters until the second is owned, makes sure the third
 * is not, runs the book and lets it settle, so the tests share one starting point. Without the
 * tutorial launch the chapters wait for a tap; with it the first must already be playing. Each
 * test disposes the session that Open returns.
 */
using EduTumbli.AudioBook;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Rewards;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Audiobook;

/// <summary>
/// The audio book in the running game with chapters 1 and 2 earned and 3 not: the chapters' states,
/// a chapter heard to its end leading on to the next, the locked chapter's notice, the knob dragged
/// while a chapter plays, the exit menu's pause, and the first visit's chapter that starts by itself.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class AudiobookTests : IDisposable
{
    private const string BookId = "audiobook_1";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_chapter_heard_to_its_end_starts_the_next_earned_one_and_a_locked_one_stops_the_run_of_chapters()
    {
        using var session = Open(out var scenario, tutorialLaunch: false);
        var players = scenario.AudioPlayers;
        // Of the two earned chapters only the first is Active; the second is merely Opened, and it
        // becomes Active below when its turn comes.
        Assert.Equal([AudioPlayerState.Active, AudioPlayerState.Opened, AudioPlayerState.Closed, AudioPlayerState.Closed], players.Select(p => p.State));
        var rewards = session.Resolve<IRewardResolver>();
        // Nothing has been played yet: opening the book is enough to turn earned chapters into
        // viewed ones.
        Assert.All(scenario.Book!.Chapters.Take(2), c => Assert.Equal(RewardStatus.Viewed, rewards.GetRewardStatus(c.Id)));
        Assert.True(players[2].LockControl!.ActiveSelf && !players[2].PlayButtonControl!.ActiveSelf, "a chapter not earned shows its lock");
        Assert.All(players, p => Assert.True(p.HasClip, "every chapter's reading is loaded"));

        // The locked chapter gives the notice and plays nothing.
        session.Tap(players[2].LockButton!.SceneObject);
        Assert.Equal(1, session.Find<RewardNotice>().Count);
        Assert.False(players[2].IsPlaying);

        session.Tap(players[0].PlayButton!.SceneObject);
        Assert.True(players[0].IsPlaying && players[0].PlayButtonPauseControl!.ActiveSelf, "the play button turns into pause");
        session.StepUntil(() => players[1].IsPlaying, "the second chapter to start by itself", 60 * 30);
        // The step ends on the frame that finds the second chapter playing, so by then the
        // finished one must already be rewound, and the new one at most 0.1 s in.
        Assert.Equal(0f, players[0].Position);
        Assert.False(players[0].IsPlaying);
        Assert.Equal(AudioPlayerState.Active, players[1].State);
        Assert.InRange(players[1].Time, 0f, 0.1f);
        Assert.Same(players[1], scenario.CurrentPlayer);

        session.StepUntil(() => !players[1].IsPlaying, "the second chapter to end", 60 * 30);
        // The extra second gives a wrongly started third chapter time to show itself before the
        // check that nothing plays.
        session.StepSeconds(1f);
        Assert.DoesNotContain(players, p => p.IsPlaying);
        Assert.Null(scenario.CurrentPlayer);

        session.PressBack();
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Dragging_the_knob_of_a_playing_chapter_pauses_it_shows_that_moment_and_resumes_there_and_a_second_chapter_stops_the_first()
    {
        using var session = Open(out var scenario, tutorialLaunch: false);
        var players = scenario.AudioPlayers;
        var first = players[0];
        session.Tap(first.PlayButton!.SceneObject);
        session.StepSeconds(1f);
        var bar = first.ScrollBar!;
        var middle = (bar.StartPoint!.Position + bar.EndPoint!.Position) / 2f;

        session.Drag(bar.Knob!.SceneObject, middle);
        Assert.True(first.IsPlaying, "playing again after the release");
        // The chapter's length follows from time over position: 6 s at 0.5 means 12 s. The floor
        // of 0.001 avoids a division by zero with the knob at the start. It has to be worked out
        // here, because the position is back at 0 by the end of the test.
        var length = first.Time / Math.Max(first.Position, 0.001f);
        // The chapter plays on after the release, so the knob may read a little past the 0.5 where
        // it was dropped; the range is wider on that side.
        Assert.InRange(first.Position, 0.45f, 0.56f);
        var picture = session.Find<SceneAnimationController>();
        // The picture's timeline must jump along with the sound: its time since StartTime may
        // trail the chapter's by 0.3 s or lead it by 0.1 s.
        Assert.InRange(picture.Director!.Time - picture.StartTime, first.Time - 0.3f, first.Time + 0.1f);

        // The exit menu's pause holds the chapter where it is; the resume goes on from there.
        scenario.Pause();
        // Read after the pause, so any movement during the next second shows up as a difference.
        var at = first.Time;
        session.StepSeconds(1f);
        Assert.True(first.IsPaused);
        Assert.Equal(at, first.Time, 2);
        scenario.Resume();
        session.StepSeconds(0.5f);
        Assert.True(first.IsPlaying && first.Time > at, "resumed from the paused moment");

        // Playing the second by hand stops the first and sends its knob home.
        session.Tap(players[1].PlayButton!.SceneObject);
        Assert.True(players[1].IsPlaying);
        Assert.False(first.IsPlaying);
        Assert.Equal(0f, first.Position);
        Assert.True(length > 1f);
    }

    [Fact]
    public void On_the_first_visit_the_first_earned_chapter_starts_by_itself_and_the_tutorial_counts_as_done()
    {
        using var session = Open(out var scenario, tutorialLaunch: true);
        Assert.True(scenario.AudioPlayers[0].IsPlaying);
        Assert.True(session.Resolve<IRewardResolver>().AudiobookTutorialCompleted);
    }

    private GameSession Open(out AudioBookSceneScenario scenario, bool tutorialLaunch)
    {
        var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var rewards = session.Resolve<IRewardResolver>();
        var chapters = session.Resolve<IRewardProvider>().GetRewardProvider(RewardType.Audiobooks)!.GetAllRewardsIdsByGroupId(BookId);
        // OwnReward takes no id, so it is repeated until the second chapter is owned; the check
        // after the loop makes sure that it did not run on into the third.
        while (!rewards.HasReward(chapters[1]))
        {
            rewards.OwnReward();
        }

        Assert.False(rewards.HasReward(chapters[2]));
        session.Resolve<IAudiobookSceneRunner>().RunAudiobook(BookId, new RewardMenuArgs(RewardPage.AudioBook, 0f), tutorialLaunch);
        session.WaitForScene(AudioBookScene.Name, frameLimit: 1200);
        scenario = session.WaitFor<AudioBookSceneScenario>();
        // Gives a chapter that starts by itself time to do so, since the first-visit test looks at
        // the player straight after this.
        session.StepSeconds(1.5f);
        return session;
    }
}
