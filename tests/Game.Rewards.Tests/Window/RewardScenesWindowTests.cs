/*
 * Runs the reward scenes one after another in one windowed session for each screen size, saving
 * pictures on the way. The scenes share that session, its reward resolver and its log, so their
 * order matters: rewards are owned first because the sticker page at the end offers only owned
 * ones, and the log check comes last so that it covers every scene before it. For each scene the
 * test starts it, waits for the object that drives it, steps time to a chosen moment and takes a
 * shot.
 */
using System.Numerics;
using EduTumbli.AudioBook;
using EduTumbli.EduGames.Core;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using EduTumbli.Theatre;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Window;

/// <summary>
/// The reward scenes in the real window, one program start an aspect: a play at its start, in the
/// middle and at its bow, the other play as the audience walks in and in its middle, the audio book with a chapter playing, and a sticker page with stickers
/// stuck on it; the shots are written under "reward-shots/" for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RewardScenesWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each inline case, so each aspect gets its own folder. The
    /// session is disposed when the test method ends, before Dispose lets the folder go.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void Every_reward_scene_draws_its_pictures_inside_the_screen(int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height);
        session.DrawsEveryFrame = false;
        var rewards = session.Resolve<IRewardResolver>();
        rewards.StickerbookTutorialCompleted = true;
        // At least three owned rewards are needed later, where three stickers are dragged onto the
        // page and counted.
        for (var i = 0; i < 12; i++)
        {
            rewards.OwnReward();
        }

        session.RunScene<BaseScenarioResult, TheatreArgs>(TheatrePlays.Concert.Scene, new TheatreArgs());
        var director = session.WaitFor<Tumbli.Engine.Director.PlayableDirector>(1200);
        // The moments follow the play's own length: one of 60 s would be shot at 6 s, 30 s and
        // 57.6 s, the last still before the end.
        var moments = new[] { 6d, director.Duration / 2d, director.Duration - 2.4d };
        for (var i = 0; i < moments.Length; i++)
        {
            session.StepUntil(() => director.Time >= moments[i], $"the play at {moments[i]:0} s", 60 * 70);
            Assert.Equal(TheatrePlays.Concert.Scene, session.Scene.Name);
            session.Shot($"reward-shots/theatre-{i + 1}-{aspect}.png");
        }

        session.RunScene<BaseScenarioResult, TheatreArgs>(TheatrePlays.ForestParty.Scene, new TheatreArgs());
        // Waiting for the scene by name first keeps the next wait from picking up the director of
        // the play before it.
        session.WaitForScene(TheatrePlays.ForestParty.Scene, 1200);
        director = session.WaitFor<Tumbli.Engine.Director.PlayableDirector>(1200);
        session.StepUntil(() => director.Time >= 4d, "the second play at 4 s", 60 * 10);
        session.Shot($"reward-shots/theatre-forest-start-{aspect}.png");
        session.StepUntil(() => director.Time >= 30d, "the second play at 30 s", 60 * 40);
        session.Shot($"reward-shots/theatre-forest-{aspect}.png");

        session.RunScene<BaseScenarioResult, AudiobookArgs>(AudioBookScene.Name, new AudiobookArgs("audiobook_1", tutorialLaunch: true));
        var book = session.WaitFor<AudioBookSceneScenario>(1200);
        session.StepUntil(() => book.AudioPlayers[0].IsPlaying, "the first chapter to play");
        session.StepSeconds(3f);
        // A player passes when its play button is on the screen or when it is closed, so closed
        // chapters may lie outside the picture.
        Assert.All(book.AudioPlayers, p => Assert.True(session.IsOnScreen(p.PlayButtonControl!) || p.State == AudioPlayerState.Closed, $"{p.Name} is on the screen"));
        session.Shot($"reward-shots/audiobook-{aspect}.png");

        session.RunScene<BaseScenarioResult, StickerBookArgs>(StickerbookScene.Name, new StickerBookArgs("stickerbook_1", string.Empty, false));
        var menu = session.WaitFor<StickerbookMenu>(1200);
        session.StepSeconds(1.5f);
        var space = session.Find<StickerDraggingSpace>();
        var places = new[] { new Vector3(-4f, -2f, 0f), new Vector3(-1f, 1.5f, 0f), new Vector3(2f, -2.5f, 0f) };
        foreach (var (item, at) in menu.Items.Where(i => rewards.HasReward(i.Id)).Take(3).Zip(places))
        {
            var cell = menu.ItemOf(item.Id)!;
            // X is taken as given, but Y goes only three tenths of the way from the cell to the
            // place: a cell at -4 with a place at 1.5 is dropped at -2.35.
            session.Drag(cell.SceneObject, at with { Y = cell.Transform.Position.Y + ((at.Y - cell.Transform.Position.Y) * 0.3f) });
            session.StepSeconds(0.8f);
        }

        // The count holds only if all three drags landed, and an empty Held shows that no sticker
        // is still in hand when the shot is taken.
        Assert.Equal(3, session.Find<EduTumbli.Stickerbook.Stickerbook>().Stickers.Count);
        Assert.Empty(space.Held);
        session.Shot($"reward-shots/stickerbook-{aspect}.png");

        // The page button takes its tap in the window, in front of the menu's background.
        var before = menu.Scroller!.Position;
        session.Tap("NextPage");
        session.StepUntil(() => !menu.Scroller.IsTweening, "the page move");
        Assert.NotEqual(before, menu.Scroller.Position, 3);
        session.Shot($"reward-shots/stickerbook-next-page-{aspect}.png");
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
