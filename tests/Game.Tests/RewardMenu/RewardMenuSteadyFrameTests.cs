/*
 * Measures the bytes allocated on the test's thread while the opened reward menu runs 60 frames
 * untouched, and expects zero.
 */
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.RewardMenu;

/// <summary>The reward menu at rest makes no garbage frame after frame (drawing aside, which the scene benchmark counts apart).</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RewardMenuSteadyFrameTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_path_at_rest_with_an_entry_to_point_at_allocates_nothing()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        // One earned, unseen reward gives the page an entry to point at, so the measured frames
        // include that work.
        session.Resolve<IRewardResolver>().OwnReward();
        session.StepSeconds(1f);
        session.Tap("Rewards");
        session.WaitFor<RewardAllScreen>();
        session.StepSeconds(3f);
        var cameras = new List<Camera>();
        session.Host.FindObjectsOfType(cameras);
        // Disabled cameras keep drawing out of the count; the two steps after it let the change
        // settle before measuring.
        cameras.ForEach(c => c.Enabled = false);
        session.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        session.Step(60);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Asked after the second reading, so the lookup's own allocations stay out of the result.
        Assert.NotNull(session.Find<RewardAllScreen>().GetTutorialTarget());
        Assert.Equal(0, bytes);
    }
}
