/*
 * Hands one MainMenuArgs per case to the factory of a RewardGrantStage and compares the type names
 * of the steps it returns with an exact list. The steps are neither loaded nor run, so what is
 * checked is which steps are chosen and in what order. Each case gets a stage of its own, because
 * xUnit builds a new instance of the class for each one.
 */
using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>The main menu's entry steps for what each switch to the menu brings.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EntryScenarioListTests : IDisposable
{
    private readonly RewardGrantStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The first string only labels the case. GameIndex decides whether pieces are given:
    /// LetterGame("a") has GameIndex 1 and puts PuzzleRewardScenario in front, while GameIndex 2
    /// leaves just the two reward steps. Reward data with GameIndex 1 but no Id gives no step, and
    /// neither does a message whose text is empty.
    /// </summary>
    public static TheoryData<string, MainMenuArgs, string[]> Cases() => new()
    {
        { "start-up", new MainMenuArgs(), [] },
        { "first pass of a letter game", new MainMenuArgs { ScenarioRewardData = RewardGrantStage.LetterGame("a") }, ["PuzzleRewardScenario", "RewardScenario", "FirstRewardScenario"] },
        { "second pass of a letter game", new MainMenuArgs { ScenarioRewardData = RewardGrantStage.LetterGame("a", 2) }, ["RewardScenario", "FirstRewardScenario"] },
        { "a single game", new MainMenuArgs { ScenarioRewardData = RewardGrantStage.SingleGame("s1") }, ["RewardScenario", "FirstRewardScenario"] },
        { "a game left early", new MainMenuArgs { ScenarioRewardData = ScenarioRewardData.Empty }, [] },
        { "reward data of no game", new MainMenuArgs { ScenarioRewardData = new ScenarioRewardData { GameIndex = 1 } }, [] },
        { "an empty message", new MainMenuArgs { ShowInfoPopupData = new ShowInfoPopupData { Payload = new InfoPayload { InfoText = "" } } }, [] },
        { "a message", new MainMenuArgs { ShowInfoPopupData = Message() }, ["ShowInfoPopupScenario"] },
        { "a rating request", new MainMenuArgs { RateUsPopupData = true }, ["RateUsPopupScenario"] },
        { "the very first launch", new MainMenuArgs { FirstLaunch = true }, ["FirstLaunchScenario"] },
        {
            "everything at once",
            new MainMenuArgs { ScenarioRewardData = RewardGrantStage.LetterGame("a"), ShowInfoPopupData = Message(), RateUsPopupData = true, FirstLaunch = true },
            ["PuzzleRewardScenario", "RewardScenario", "FirstRewardScenario", "ShowInfoPopupScenario", "RateUsPopupScenario", "FirstLaunchScenario"]
        },
        { "the very first launch", new MainMenuArgs { FirstLaunch = true }, ["FirstLaunchScenario"] },
        { "a message after a single game", new MainMenuArgs { ScenarioRewardData = RewardGrantStage.SingleGame("s1"), ShowInfoPopupData = Message() }, ["RewardScenario", "FirstRewardScenario", "ShowInfoPopupScenario"] },
    };

    private static ShowInfoPopupData Message() => new() { Payload = new InfoPayload { InfoText = "Новые игры!" } };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_entry_steps_come_in_the_order_a_child_meets_them(string entry, MainMenuArgs args, string[] steps)
    {
        // Reads the label, since xUnit's analyzers report theory parameters that a test leaves
        // unused.
        Assert.NotNull(entry);
        // Sequence equality checks length and order too, so an extra step fails just as a missing
        // one does, and [] passes only when no step is made.
        Assert.Equal(steps, _stage.Factory.Create(args).Select(s => s.GetType().Name));
    }
}
