using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Storage;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.RewardMenu;

/// <summary>
/// The reward menu in the running game, played with real taps: in from the main menu's rewards
/// button, through every tab, an earned entry asking the runner for its scene (which is not built,
/// so the runner brings the child back here), a locked one giving the notice, and back out.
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
        Assert.True(main.Tabs.Single(t => t.RewardPage == EduTumbli.MetaGame.Args.RewardPage.StickerBook).IsSelected);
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
        session.StepSeconds(3f);
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        session.WaitFor<RewardAllScreen>();
        var failures = session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).ToList();
        Assert.True(failures.Count == 1 && failures[0].Message.Contains("Stickerbook", StringComparison.Ordinal), string.Join("\n", failures));

        session.StepSeconds(1f);
        session.Tap(session.Find<RewardMenuMainScreen>().BackButtonRect!.SceneObject);
        session.WaitForScene("MainMenu", frameLimit: 1200);
    }
}
