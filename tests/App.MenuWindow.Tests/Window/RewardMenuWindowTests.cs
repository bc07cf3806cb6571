using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Tests.Window;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Window;

/// <summary>
/// The reward menu in the program's window, with rewards earned: the path with its open and
/// locked entries, and each tab with its cards (a whole play and a begun one, a book with stickers
/// to look at and one without, an audio book begun and marked new, one still locked), and the
/// sticker tab in tutorial mode; the screenshots are kept under the test output folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RewardMenuWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>Twenty seconds of frames for each wait.</summary>
    private const int Patience = 1200;

    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_path_shows_earned_and_locked_rewards_and_every_tab_its_cards(int width, int height)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        session.WaitForScene("MainMenu", frameLimit: Patience);
        var size = $"{width}x{height}";
        var rewards = session.Resolve<IRewardResolver>();
        var provider = session.Resolve<IRewardProvider>();

        // The first play whole and the second begun, the first audio book's chapters and the second
        // book locked, and the second sticker book's stickers all looked at.
        for (var i = 0; i < 23; i++)
        {
            rewards.OwnReward();
        }

        rewards.ViewReward(provider.AllRewards[0].Id);
        foreach (var id in provider.GetRewardProvider(RewardType.Sticker)!.GetAllRewardsIdsByGroupId("stickerbook_2").Where(rewards.HasReward))
        {
            rewards.ViewReward(id);
        }

        session.StepSeconds(1f);
        session.Tap("Rewards");
        session.WaitForScene("RewardMenu", frameLimit: Patience);
        var page = session.WaitFor<RewardAllScreen>(Patience);
        session.Step(180);
        session.Shot($"reward-menu-all-{size}.png");
        Assert.Contains(page.RewardPlaces, p => p.View is not null && p.State == RewardEntryViewState.None);
        Assert.Contains(page.RewardPlaces, p => p.View is not null && p.State != RewardEntryViewState.None);

        var main = session.Find<RewardMenuMainScreen>();
        foreach (var tab in new[] { RewardPage.Theatre, RewardPage.StickerBook, RewardPage.AudioBook })
        {
            session.Tap(main.Tabs.Single(t => t.RewardPage == tab).Button!.SceneObject);
            session.Step(90);
            var list = (RewardListScreen)main.OpenedPage!;
            Assert.Equal(2, list.Views.Count);
            session.Shot($"reward-menu-{tab}-{size}.png");
            if (tab == RewardPage.Theatre)
            {
                LockedNoticeLeavesTheTitles(session, list, size);
            }
        }

        // The sticker tab in tutorial mode: the hand on the book of the tutorial's sticker.
        var sticker = provider.AllRewards.First(r => r.RewardType == RewardType.Sticker && rewards.GetRewardStatus(r.Id) == RewardStatus.Owned).Id;
        main.OpenStickersTabWithTutorial(sticker);
        session.Step(120);
        session.Shot($"reward-menu-StickerBook-tutorial-{size}.png");
        Assert.NotNull(session.Find<RewardScreenAdditionalTutorial>().TutorialTarget);

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>A tap on the begun play's card shows the locked notice, which leaves every card's title in sight.</summary>
    private static void LockedNoticeLeavesTheTitles(GameSession session, RewardListScreen list, string size)
    {
        var locked = list.Views.OfType<TheatreRewardView>().Single(v => v.LockControl is { Visible: true });
        session.Tap(locked.PlayButtons[0].SceneObject);
        var notice = session.Find<LockedRewardNotification>();
        session.StepUntil(() => notice.IsShown, "the locked notice");
        session.Step(40);
        session.Shot($"reward-menu-Theatre-locked-{size}.png");
        var bubble = notice.SceneObject.GetComponentInChildren<Tumbli.Engine.Rendering.SpriteRenderer>()!.Bounds;
        foreach (var title in list.Views.OfType<TheatreRewardView>().Select(v => v.Title!))
        {
            var text = title.Bounds;
            var apart = bubble.Max.X < text.Min.X || text.Max.X < bubble.Min.X || bubble.Max.Y < text.Min.Y || text.Max.Y < bubble.Min.Y;
            Assert.True(apart, $"the locked notice ({bubble.Min}-{bubble.Max}) covers the title \"{title.Text}\" ({text.Min}-{text.Max}) ({size})");
        }

        // And it is whole on the screen.
        var camera = Tumbli.Engine.Rendering.Camera.Main(session.Host)!;
        var (low, high) = (camera.WorldToScreenPoint(bubble.Min), camera.WorldToScreenPoint(bubble.Max));
        var screen = Tumbli.Engine.Rendering.Screen.Of(session.Host);
        Assert.True(Math.Min(low.Y, high.Y) >= 0f && Math.Max(low.Y, high.Y) <= screen.Height && low.X >= 0f && high.X <= screen.Width, $"the locked notice runs off the screen: {low}-{high} ({size})");
    }
}
