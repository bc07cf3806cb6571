using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using EduTumbli.EduGames.FindOddWardrobe.Scenarios;
using EduTumbli.EduGames.FindOddWardrobe.Scenes;
using EduTumbli.EduGames.FindOddWardrobe.Views;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.FindOddWardrobe;

/// <summary>Plays the three scenes as a child does: the differing card tapped, each garment dragged onto its place, the bush rubbed away.</summary>
internal static class WardrobePlayer
{
    private const int Patience = 1800;

    /// <summary>
    /// The three find-extra rounds; with <paramref name="wrongFirst"/> each round's first tap is on a
    /// card of the repeated garment, which shakes and re-deals the cards.
    /// </summary>
    public static FindExtraController PlayFindExtra(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var controller = session.WaitFor<FindExtraScenario>(Patience).Controller;
        for (var round = 0; round < 3; round++)
        {
            WaitForTap(session, controller, round);
            shot?.Invoke($"1-findextra-{round + 1}");
            if (wrongFirst)
            {
                var wrong = controller.Cards.First(c => c.ItemData != controller.ItemsForRound.CorrectItem);
                session.Tap(wrong.SceneObject);
                WaitForTap(session, controller, round);
            }

            var correct = controller.Cards.Single(c => c.ItemData == controller.ItemsForRound.CorrectItem);
            session.Tap(correct.SceneObject);
            session.StepUntil(() => controller.FinishedRounds == round + 1, $"the pick of round {round + 1} to play out", Patience);
        }

        return controller;
    }

    public static void WaitForTap(GameSession session, FindExtraController controller, int round) =>
        session.StepUntil(() => controller.CurrentCategoryIndex == round && controller.FinishedRounds == round && controller.IsWaitingForTap && !controller.IsReacting, $"the cards of round {round + 1} waiting for a tap", Patience);

    /// <summary>
    /// Every garment onto its slot; with <paramref name="wrongFirst"/> the first one is first dropped
    /// far from the character and then onto the slot of another kind, and the child idles until the garments bounce.
    /// </summary>
    public static WardrobeController PlayWardrobe(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var controller = session.WaitFor<WardrobeScenario>(Patience).Controller;
        session.StepUntil(() => controller.IsReady, "the garments on the shelf", Patience);
        shot?.Invoke("2-wardrobe-start");
        var character = controller.WardrobeCharacters!.CurrentCharacter!;
        if (wrongFirst)
        {
            var item = controller.ClothingItems[0];
            session.Drag(item.SceneObject, new Vector3(-3f, -4.6f, 0f));
            WaitBack(session, item);
            var other = character.Slots.First(s => s.Category != item.ItemData!.Category);
            session.Drag(item.SceneObject, other.ItemRenderer!.SceneObject);
            WaitBack(session, item);
            session.StepSeconds(2f);
        }

        for (var i = 0; i < controller.ClothingItems.Count; i++)
        {
            var item = controller.ClothingItems[i];
            var slot = character.Slots.Single(s => s.Category == item.ItemData!.Category);
            session.Drag(item.SceneObject, slot.ItemRenderer!.SceneObject);
            session.StepUntil(() => slot.IsFilled, $"{item.ItemData} put on", 120);
            if (i == 1)
            {
                shot?.Invoke("3-wardrobe-dressing");
            }
        }

        session.StepUntil(() => controller.IsFinished, "the shelf to slide out", Patience);
        return controller;
    }

    /// <summary>Rubs back and forth over the bush until it is gone and the find is celebrated.</summary>
    public static SeasonWalkController PlaySeasonWalk(GameSession session, Action<string>? shot = null)
    {
        var controller = session.WaitFor<SeasonWalkScenario>(Patience).Controller;
        var picture = session.Find<EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.ErasePicture>();
        session.StepUntil(() => picture.IsEnabled, "the bush ready to rub", Patience);
        shot?.Invoke("4-walk-start");
        var half = SeasonWalkScene.BushSize / 2f;
        for (var pass = 0; pass < 12 && !picture.CompletionSource.promise.GetAwaiter().IsCompleted; pass++)
        {
            var y = half - 0.3f - ((pass % 6) * (SeasonWalkScene.BushSize - 0.6f) / 5f);
            var path = Enumerable.Range(0, 16).Select(k => SeasonWalkScene.BushPlace + new Vector3(-half + 0.2f + (k * (SeasonWalkScene.BushSize - 0.4f) / 15f), y, 0f));
            session.DragAlong(picture.SceneObject, path);
            session.StepSeconds(0.3f);
            if (pass == 2)
            {
                shot?.Invoke("5-walk-rubbing");
            }
        }

        session.StepUntil(() => controller.IsFinished, "the find celebrated", Patience);
        shot?.Invoke("6-walk-found");
        return controller;
    }

    private static void WaitBack(GameSession session, ClothingItemView item) =>
        session.StepUntil(() => item.Transform.LocalPosition.Length() < 0.05f, $"{item.Name} back on the shelf", 120);
}
