using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.RewardMenu;

/// <summary>
/// The reward menu in the running game, played with real taps: in from the main menu's rewards
/// button, through every tab, an earned entry opening its scene (the child comes back by the back
/// key), a locked one giving the notice, and back out; and on each typed tab, with the first play
/// whole and the first audio book begun, a locked card giving the notice and an open one asking the
/// runner for its scene (a scene not built brings the child back at once through the runner's
/// failure path), back on the same tab at the same scroll.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class RewardMenuPlayThroughTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_child_walks_the_reward_menu_opens_an_earned_reward_hears_the_locked_notice_and_goes_back()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var rewards = session.Resolve<IRewardResolver>();
        var order = session.Resolve<IRewardProvider>().AllRewards;
        for (var i = 0; i < 3; i++)
        {
            rewards.OwnReward();
        }

        rewards.ViewReward(order[0].Id);

        session.StepSeconds(1f);
        session.Tap("Rewards");
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        var page = session.WaitFor<RewardAllScreen>();
        session.StepSeconds(2f);
        Assert.Equal(order.Count, page.RewardPlaces.Count(p => p.PlaceType != RewardPlaceType.RewardTheatre));
        Assert.Equal(RewardEntryViewState.Viewed, page.RewardPlaces[0].State);
        Assert.Equal(RewardEntryViewState.Owned, page.RewardPlaces[1].State);
        Assert.True(page.RewardPlaces[0].View is not null, "the first entry is in view: " + string.Join("\n", session.Host.Log.Entries.TakeLast(15)));

        var locked = page.RewardPlaces.First(p => p.State == RewardEntryViewState.None && p.View is not null);
        session.Tap(((RewardEntryView)locked.View!).PointerEvents[0].SceneObject);
        var notice = session.Find<LockedRewardNotification>();
        Assert.True(notice.IsShown);
        session.StepSeconds(3.5f);
        Assert.False(notice.IsShown);

        var main = session.Find<RewardMenuMainScreen>();
        foreach (var tab in main.Tabs.Skip(1).Concat(main.Tabs.Take(1)))
        {
            session.Tap(tab.Button!.SceneObject);
            session.StepSeconds(1f);
            Assert.True(tab.IsSelected, $"the tab {tab.RewardPage} is selected");
            Assert.Single(main.Tabs, t => t.IsSelected);
        }

        // While the sticker-book tutorial is due, an earned sticker opens the sticker tab in tutorial mode.
        page = session.WaitFor<RewardAllScreen>();
        session.StepSeconds(2f);
        session.Tap(((RewardEntryView)page.RewardPlaces[0].View!).PointerEvents[0].SceneObject);
        session.StepUntil(() => main.OpenedPage is RewardStickerScreen { Payload.PlayTutorial: true }, "the sticker tab in tutorial mode");
        Assert.True(main.Tabs.Single(t => t.RewardPage == RewardPage.StickerBook).IsSelected);
        var stickerPage = (RewardStickerScreen)main.OpenedPage!;
        var tutorialBook = session.Resolve<IRewardProvider>().GetRewardProvider(RewardType.Sticker)!.GetGroupIdByRewardId(order[0].Id);
        var target = stickerPage.Views.Cast<StickerBookRewardView>().First(v => v.StickerBookId == tutorialBook).TutorialTarget;
        Assert.Same(target, session.Find<RewardScreenAdditionalTutorial>().TutorialTarget);

        rewards.StickerbookTutorialCompleted = true;
        session.Tap(main.Tabs[0].Button!.SceneObject);
        session.StepUntil(() => main.OpenedPage is RewardAllScreen, "the all-rewards page");
        page = (RewardAllScreen)main.OpenedPage!;
        session.StepSeconds(2f);
        var owned = page.RewardPlaces[0];
        session.Tap(((RewardEntryView)owned.View!).PointerEvents[0].SceneObject);
        session.WaitForScene("Stickerbook", frameLimit: 1200);
        session.StepSeconds(1f);
        session.PressBack();
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        session.WaitFor<RewardAllScreen>();
        var failures = session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));

        session.StepSeconds(1f);
        session.Tap(session.Find<RewardMenuMainScreen>().BackButtonRect!.SceneObject);
        session.WaitForScene("MainMenu", frameLimit: 1200);
    }

    [Fact]
    public void Each_tab_opens_its_open_cards_through_the_runner_comes_back_to_itself_and_gives_the_notice_for_locked_ones()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var rewards = session.Resolve<IRewardResolver>();
        var stickers = session.Resolve<IRewardProvider>().GetRewardProvider(RewardType.Sticker)!;

        // Enough for the first play's four pieces and three chapters of the first audio book.
        for (var i = 0; i < 18; i++)
        {
            rewards.OwnReward();
        }

        // The first reward seen (no first-reward tutorial), and the first book keeps two stickers unseen.
        rewards.ViewReward(session.Resolve<IRewardProvider>().AllRewards[0].Id);
        var book = stickers.GetAllRewardsIdsByGroupId("stickerbook_1").Where(id => rewards.GetRewardStatus(id) == RewardStatus.Owned).ToArray();
        foreach (var id in book.SkipLast(2))
        {
            rewards.ViewReward(id);
        }

        session.StepSeconds(1f);
        session.Tap("Rewards");
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        session.StepSeconds(2f);

        var theatre = Open<RewardTheatreScreen>(session, RewardPage.Theatre);
        var plays = theatre.Views.Cast<TheatreRewardView>().ToList();
        Assert.Equal(["theatre_1", "theatre_2"], plays.Select(p => p.TheatreId));
        Assert.All(plays, p => Assert.True(p.IsVisible, $"{p.TheatreId} has appeared"));
        Assert.True(plays[0].IsComplete && plays[0].IsPinging, "a whole play never watched pings");
        Assert.True(!plays[1].IsComplete && !plays[1].IsPinging && plays[1].LockControl!.Visible, "a play not whole is locked");
        TapLocked(session, plays[1].PlayButtons[0].SceneObject);
        Assert.True(plays[0].PlayButtonControl!.Visible && !plays[0].ProgressControl!.Visible, "a whole play shows its play button");
        var position = theatre.ListScrollPosition;
        theatre = RunAndComeBack<RewardTheatreScreen>(session, plays[0].PlayButtons[0].SceneObject, RewardPage.Theatre, "(Theatre)", "Theatre1", 0);
        Assert.Equal(position, theatre.Payload!.ScrollPosition);
        Assert.False(theatre.Views.Cast<TheatreRewardView>().First().IsPinging, "a watched play no longer pings");

        var stickerPage = Open<RewardStickerScreen>(session, RewardPage.StickerBook);
        var books = stickerPage.Views.Cast<StickerBookRewardView>().ToList();
        Assert.Equal("+2", books[0].UnseenText!.Text);
        Assert.True(books[0].HasUnseen && books[0].IsPinging && books[0].UnseenControl!.Visible, "a book with unseen stickers shows their count and pings");
        var owned = stickers.GetAllRewards().Count(rewards.HasReward);
        Assert.Equal($"{owned}/{stickers.GetAllRewards().Length}", stickerPage.Progress!.ProgressText!.Text);
        RunAndComeBack<RewardStickerScreen>(session, books[0].PlayButtons[0].SceneObject, RewardPage.StickerBook, "(Stickerbook)", "Stickerbook", 0);

        var audioPage = Open<RewardAudiobooksScreen>(session, RewardPage.AudioBook);
        var audio = audioPage.Views.Cast<AudioBookRewardView>().ToList();
        Assert.True(audio[0].IsAvailable && audio[0].HasUnseen && audio[0].IsPinging, "a begun book with chapters not heard pings");
        Assert.Equal("3/4", audio[0].ProgressText!.Text);
        Assert.True(audio[0].IsNewControl!.Visible && !audio[1].IsNewControl!.Visible, "the sheet marks only the first book new");
        Assert.True(!audio[1].IsAvailable && audio[1].LockControl!.Visible && !audio[1].IsPinging, "a book with no chapter earned is locked and quiet");
        TapLocked(session, audio[1].PlayButtons[0].SceneObject);
        audioPage = RunAndComeBack<RewardAudiobooksScreen>(session, audio[0].PlayButtons[0].SceneObject, RewardPage.AudioBook, "(Audiobook)", "Audiobook", 0);
        Assert.False(audioPage.Views.Cast<AudioBookRewardView>().First().IsPinging, "the chapters of an opened book count as heard");

        // Pages fade in and out through their own control, also when a run closes one at once.
        var warnings = session.Host.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.True(warnings.Count == 0, string.Join("\n", warnings));
    }

    private static T Open<T>(GameSession session, RewardPage page)
        where T : RewardListScreen
    {
        var main = session.Find<RewardMenuMainScreen>();
        var before = main.OpenedPage!;
        session.Tap(main.Tabs.Single(t => t.RewardPage == page).Button!.SceneObject);
        session.StepUntil(() => main.OpenedPage is T, $"the {page} tab");

        // The page before fades out while the next one fades in.
        session.Step(6);
        var fading = before.IsDestroying ? -1f : before.GetComponent<Galvor.Controls.Control>()!.Blend;
        Assert.True(fading is > 0f and < 1f, $"{before.Name} fades out (blend {fading})");
        session.StepSeconds(1.5f);
        return (T)main.OpenedPage!;
    }

    private static void TapLocked(GameSession session, SceneObject card)
    {
        var notice = session.Find<LockedRewardNotification>();
        session.Tap(card);
        Assert.True(notice.IsShown, "a locked card gives the notice");
        session.StepSeconds(3.5f);
        Assert.False(notice.IsShown);
    }

    // scene: the scene the card opens, left by the back key; none for a scene not built, which fails
    // back at once with an error naming the category. errors: how many errors the log holds by then.
    private static T RunAndComeBack<T>(GameSession session, SceneObject card, RewardPage page, string category, string? scene, int errors)
        where T : RewardListScreen
    {
        var before = session.Find<RewardMenuMainScreen>();
        session.Tap(card);
        session.StepUntil(() => before.IsDestroying || before.IsClosed, "the reward menu left for the runner", 1200);
        if (scene is not null)
        {
            session.WaitForScene(scene, frameLimit: 1200);
            session.StepSeconds(1f);
            session.PressBack();
        }

        session.WaitForScene("RewardMenu", frameLimit: 1200);
        RewardMenuMainScreen? main = null;
        session.StepUntil(() => (main = session.Host.FindObjectOfType<RewardMenuMainScreen>()) is { OpenedPage: T }, $"back on the {page} tab", 1200);
        session.StepSeconds(1.5f);
        Assert.True(main!.Tabs.Single(t => t.RewardPage == page).IsSelected);
        var failures = session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).ToList();
        Assert.True(failures.Count == errors && (scene is not null || failures[^1].Message.Contains(category, StringComparison.Ordinal)), string.Join("\n", failures));
        return (T)main!.OpenedPage!;
    }
}
