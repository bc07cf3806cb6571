using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Tumbli.Game.Tests.TestKit;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>
/// A letter game finished in the running game, with the kit's scene standing in for its scene, and
/// the way back on the main menu: the puzzle pieces, the gift box with its cards, the counter and
/// the hint at the reward box, all played with real taps.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class RewardPlayThroughTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_finished_game_stores_its_puzzle_pieces_and_grants_a_reward_the_child_picks_from_the_cards()
    {
        using var session = GameSession.Start(_folder.Path, c => c.Add("DragSymbolCastle", KitTestScene.Build));
        KitTestScene.PlayThrough(session, session.PlayLetterGame("DragSymbolCastle", "Russian", "А"));
        Assert.Equal("MainMenu", session.Scene.Name);

        session.WaitFor<PuzzleRewardScreen>();
        Assert.NotEmpty(session.Resolve<IPuzzleRewardResolver>().GetPuzzles("Russian", "А"));

        var box = session.WaitFor<BoxRewardScreen>(frameLimit: 1200);
        var rewards = session.Resolve<IRewardResolver>();
        Assert.Equal(1, rewards.GetAllRewardsCount());
        var first = session.Resolve<IRewardProvider>().AllRewards[0];
        Assert.True(rewards.HasReward(first.Id));
        Assert.Equal(RewardType.Sticker, first.RewardType);

        session.StepSeconds(2f);
        session.Tap(box.RewardCards[0].SceneObject);
        session.StepUntil(() => box.CompleteButtonAnimator!.boolValue, "the complete button");
        session.StepSeconds(0.5f);
        session.Tap(box.CompleteButtons[0].SceneObject);
        session.StepUntil(() => box.IsClosed, "the box screen to close");

        var rewardBox = session.Find<RewardBox>();
        session.StepUntil(() => rewardBox.CounterText!.Text == "+1", "the counter to count the reward");
        var overlay = session.Find<FirstLaunchTutorialAnimator>();
        session.StepUntil(() => ReferenceEquals(overlay.TargetButton, rewardBox), "the hint at the reward box");
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
