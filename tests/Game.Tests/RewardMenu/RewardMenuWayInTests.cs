using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios.Transitions;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.RewardMenu;

/// <summary>
/// The way into the reward menu, a frame at a time: the screens are not made in the frame that
/// built the scene, the path's entries come a few a frame, all of it behind the curtain, and when
/// the curtain lifts every entry in view stands there with its view.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class RewardMenuWayInTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_path_is_made_a_few_entries_a_frame_behind_the_curtain_and_is_whole_when_it_lifts()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var rewards = session.Resolve<IRewardResolver>();
        for (var i = 0; i < 3; i++)
        {
            rewards.OwnReward();
        }

        session.StepSeconds(1f);
        session.Tap("Rewards");
        session.StepUntil(() => session.Host.FindObjectOfType<RewardMenuScenario>() is not null, "the reward menu's scene");
        Assert.Null(session.Host.FindObjectOfType<RewardMenuMainScreen>());
        Assert.Empty(session.FindAll<RewardEntryView>());
        Assert.True(Covered(session), "the curtain covers the scene's build");

        var made = new List<int>();
        while (Covered(session))
        {
            session.Step();
            made.Add(session.FindAll<RewardEntryView>().Count);
            Assert.True(made.Count < 600, "the curtain lifts within ten seconds");
        }

        var perFrame = made.Zip([0, .. made], (now, before) => now - before).ToList();
        Assert.True(made[^1] > RewardMenuScenario.EntriesPerFrame, $"a screenful has more entries than a frame makes: {made[^1]}");
        Assert.All(perFrame, count => Assert.InRange(count, 0, RewardMenuScenario.EntriesPerFrame));

        var page = session.Find<RewardAllScreen>();
        var (min, max) = (page.WorldPosition + page.Min!.LocalPosition.X, page.WorldPosition + page.Max!.LocalPosition.X);
        var inView = page.RewardPlaces.Where(p => !(p.Range.max < min || max < p.Range.min)).ToList();
        Assert.Equal(inView, page.RewardPlaces.Where(p => p.View is not null));
        Assert.Equal(inView.Count, made[^1]);
    }

    private static bool Covered(GameSession session)
    {
        var transitions = (ScenesTransitionService)session.Resolve<IScenesTransitionService>();
        return transitions.GetDefaultTransition().boolValue || transitions.LoadedIds.Any(id => transitions.GetTransition(id).boolValue);
    }
}
