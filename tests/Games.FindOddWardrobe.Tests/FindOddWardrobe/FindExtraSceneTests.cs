/*
 * Drives the find-extra scene through a GameSession and reads the outcome from its controller.
 * Start runs the scene and hands back the controller; from there a test steps the session until
 * the state it needs, taps cards, and compares counters, picks and card positions. Time moves on
 * through the session, so a check about something that must not happen needs extra stepping before
 * it. Args is also the source of run arguments for the season walk and wardrobe tests.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Scenarios;
using EduTumbli.EduGames.FindOddWardrobe.Scenes;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.FindOddWardrobe;

/// <summary>The find-extra rounds on their own scene: a pick ends its round once, a wrong tap re-deals every card elsewhere, and the hand shows until the first pick.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FindExtraSceneTests : IDisposable
{
    private const string Bare = "FindExtraWithoutTutorial";
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The session is a using local in each test, so it is disposed before xUnit disposes the
    /// folder it was started on.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Only the run index and the tutorial flag differ between tests; changing one of the fixed
    /// values here changes the runs of the other scene tests as well.
    /// </summary>
    public static EduGameArgs Args(int gameRunIndex, bool runTutorial) => new("", "", "", "", gameRunIndex, 0, 1, runTutorial);

    /// <summary>
    /// Returns once the scenario exists and does not wait for the deal, so callers wait for the
    /// cards themselves.
    /// </summary>
    private static FindExtraController Start(GameSession session, string scene, int gameRunIndex, bool runTutorial)
    {
        session.RunGameScene(scene, Args(gameRunIndex, runTutorial));
        return session.WaitFor<FindExtraScenario>(1800).Controller;
    }

    /// <summary>The card the tap hand shows, once it shows.</summary>
    private static EduTumbli.EduGames.FindOddWardrobe.Views.ItemCardView? HandOn(GameSession session, FindExtraController controller)
    {
        // The wait only proves that some tap hand is active. Which card it belongs to comes from
        // the tutorial's CorrectItem, not from the hand's position on screen.
        session.StepUntil(() => session.FindAll<TapTutorialHand>().Any(h => h.SceneObject.ActiveInHierarchy), "the tap hand", 600);
        return controller.Tutorial!.CorrectItem;
    }

    [Fact]
    public void A_second_tap_on_the_picked_card_during_its_flight_does_not_end_the_next_round()
    {
        using var session = GameSession.Start(_folder.Path);
        var controller = Start(session, FindExtraScene.Name, 1, false);
        // IsWaitingForTap is left out of this condition on purpose: the first tap has to come
        // before the deal is finished.
        session.StepUntil(() => controller.Cards.All(c => c.SceneObject.ActiveInHierarchy) && controller.ItemsForRound.CorrectItem is not null, "the first deal", 1800);
        var correct = controller.Cards.Single(c => c.ItemData == controller.ItemsForRound.CorrectItem);
        // At a scale just above 0.4 the card is showing but still growing, and the check below
        // confirms that the controller is not yet waiting for a tap.
        session.StepUntil(() => correct.Transform.LocalScale.X > 0.4f, "the card half grown", 60);
        Assert.False(controller.IsWaitingForTap);

        // Tapped while the cards still grow in, and again once the deal's wait is over and the card flies.
        session.Tap(correct.SceneObject);
        // After this pause the first tap is being played out while the card is still active, so
        // the next tap really hits the picked card in mid-reaction.
        session.StepSeconds(0.3f);
        Assert.True(controller.IsReacting);
        Assert.True(correct.SceneObject.ActiveInHierarchy);
        session.Tap(correct.SceneObject);
        session.StepUntil(() => controller.FinishedRounds == 1, "the first pick", 600);
        session.StepUntil(() => controller.CurrentCategoryIndex == 1 && controller.IsWaitingForTap, "the scarf round dealt", 600);
        // Gives a leftover second pick time to show itself. Without these seconds the checks below
        // could pass before a wrongly counted scarf pick had raised FinishedRounds.
        session.StepSeconds(3f);

        Assert.Equal(1, controller.FinishedRounds);
        Assert.Equal(1, controller.CurrentCategoryIndex);
        var picks = controller.Picks!;
        Assert.NotNull(picks.SelectedHat);
        Assert.Null(picks.SelectedScarf);
        Assert.True(controller.Cards.All(c => c.IsInteraction));
        Assert.Equal(1, controller.Audio!.Successes);
    }

    [Fact]
    public void A_wrong_tap_shakes_and_re_deals_every_card_elsewhere_and_a_second_one_meanwhile_is_ignored()
    {
        using var session = GameSession.Start(_folder.Path);
        var controller = Start(session, FindExtraScene.Name, 2, true);
        WardrobePlayer.WaitForTap(session, controller, 0);
        var hand = HandOn(session, controller);
        var correct = controller.Cards.Single(c => c.ItemData == controller.ItemsForRound.CorrectItem);
        Assert.Same(correct, hand);
        // Taken before any tap, and keyed by card, because the re-deal moves the same card objects
        // and the old places could not be read afterwards.
        var before = controller.Cards.ToDictionary(c => c, c => c.Transform.Position);
        var wrong = controller.Cards.Where(c => c != correct).ToList();

        session.Tap(wrong[0].SceneObject);
        // Follows the first wrong tap with no wait between them, so it falls in the reaction; the
        // single fail counted below shows that it was ignored.
        session.Tap(wrong[1].SceneObject);
        // Waits for round index 0 again: a wrong tap must leave both the category and the finished
        // count as they were.
        WardrobePlayer.WaitForTap(session, controller, 0);

        var audio = controller.Audio!;
        Assert.Equal(1, audio.Fails);
        var points = controller.DeckPoints.Select(p => p.Position).ToList();
        Assert.All(controller.Cards, c =>
        {
            // Two conditions together: within 0.01 of some deck point means the card has settled,
            // and more than 0.5 from its earlier position means it is a different point.
            Assert.Contains(points, p => System.Numerics.Vector3.Distance(p, c.Transform.Position) < 0.01f);
            Assert.True(System.Numerics.Vector3.Distance(before[c], c.Transform.Position) > 0.5f, $"{c.Name} landed on its old place");
        });

        // The hand comes back on the same card, now elsewhere.
        Assert.Same(correct, HandOn(session, controller));
        session.Tap(correct.SceneObject);
        session.StepUntil(() => controller.FinishedRounds == 1, "the pick", 600);
        WardrobePlayer.WaitForTap(session, controller, 1);
        session.StepSeconds(2f);
        Assert.False(controller.IsTutorialRunning);
        Assert.DoesNotContain(session.FindAll<TutorialHandBase>(), h => h.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Without_its_tutorial_the_scene_plays_its_rounds_with_the_tutorial_due()
    {
        // Registers the same scene under another name with its Tutorial set to null. The run still
        // asks for the tutorial, so the controller has to cope with the missing one through wrong
        // taps and picks alike.
        using var session = GameSession.Start(_folder.Path, catalogue => catalogue.Add(Bare, scene => FindExtraScene.Build(scene, new SelectedWardrobe()).Tutorial = null));
        var run = session.RunGameScene(Bare, Args(3, true));
        WardrobePlayer.PlayFindExtra(session, wrongFirst: true);

        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(1800).Result);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
