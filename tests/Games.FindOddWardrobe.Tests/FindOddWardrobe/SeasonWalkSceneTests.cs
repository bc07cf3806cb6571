/*
 * Runs the season walk without the two scenes before it and checks what the controller has set up
 * for a given run index, then plays the rubbing to its end with and without a tutorial. The set-up
 * test only steps the session and reads state; the other two leave the rubbing to
 * WardrobePlayer.PlaySeasonWalk, which waits for the bush itself. Run arguments come from
 * FindExtraSceneTests.Args, so the run index is what selects season, thing and character.
 */
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.FindOddWardrobe.Scenarios;
using EduTumbli.EduGames.FindOddWardrobe.Scenes;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.FindOddWardrobe;

/// <summary>The season walk on its own scene: the season, thing, spot and character of a run, the hand, and the scene without its tutorial.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SeasonWalkSceneTests : IDisposable
{
    private const string Bare = "SeasonWalkWithoutTutorial";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    // Run 5 is summer again, with the second summer thing: the big ball.
    [InlineData(5, Season.Summer, "item_ball", true, "Character_blue", -0.352f)]
    [InlineData(1, Season.Summer, "item_strawberry", false, "Character_blue", -0.352f)]
    [InlineData(2, Season.Autumn, "item_mushroom", false, "Character_orange", -0.331f)]
    [InlineData(7, Season.Winter, "item_snowman", true, "Character_blue", -0.331f)]
    public void A_run_walks_in_its_season_with_its_thing_on_its_spot_and_its_character_dressed(int gameRunIndex, Season season, string thing, bool big, string character, float scarfY)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(SeasonWalkScene.Name, FindExtraSceneTests.Args(gameRunIndex, false));
        var controller = session.WaitFor<SeasonWalkScenario>(1800).Controller;
        // The scenario can be found before its set-up has run, so the item data is awaited first,
        // and one more second passes before sizes, colours and positions are read.
        session.StepUntil(() => controller.CurrentItemData is not null, "the walk set up", 1800);
        session.StepSeconds(1f);

        Assert.Equal(season, controller.CurrentSeason);
        Assert.Equal(thing, controller.CurrentItemData!.Name);
        var view = controller.SeasonalItemView!;
        Assert.Equal(big, view.IsBig);
        Assert.Same(big ? controller.BigItemTarget : controller.SmallItemTarget, view.Transform.Parent);
        // The thing is fitted by its longer side, so only the larger of width and height has to
        // match: 3 units for a big thing, 1.8 for a small one, whatever the sprite's proportions.
        var box = big ? 3f : 1.8f;
        // Takes the X scale for both axes, which holds as long as the sprite is scaled evenly.
        var size = view.SpriteRenderer!.Sprite!.Bounds.Size * view.SpriteRenderer.Transform.LocalScale.X;
        Assert.InRange(MathF.Max(size.X, size.Y), box - 0.01f, box + 0.01f);
        // A background's index in the list is cast to Season, so the list must keep the order of
        // the enum. Comparing with a one-element list also fails when a second background is left
        // active.
        Assert.Equal([season], controller.Backgrounds.Where(b => b.ActiveSelf).Select(b => (Season)controller.Backgrounds.ToList().IndexOf(b)));
        Assert.Equal(character, controller.CurrentCharacter!.Name);
        Assert.All(controller.Characters!.All.Where(c => c != controller.CurrentCharacter), c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.All(controller.CurrentCharacter.Slots, s => Assert.True(s.IsFilled && s.ItemRenderer!.Sprite is not null && s.ItemRenderer.Color.A == 1f));
        var scarf = controller.CurrentCharacter.Slots.Single(s => s.Category == ItemCategory.Scarf);
        // Character_blue is expected at -0.352 in summer and at -0.331 in winter, so the scarf's
        // height does not follow from the character alone.
        Assert.Equal(scarfY, scarf.ItemRenderer!.Transform.LocalPosition.Y, 3);
        Assert.DoesNotContain(session.FindAll<TutorialHandBase>(), h => h.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_hand_rubs_from_the_start_and_goes_once_the_bush_is_gone()
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(SeasonWalkScene.Name, FindExtraSceneTests.Args(4, true));
        session.WaitFor<SeasonWalkScenario>(1800);
        // The hand has to be seen before the rubbing starts, since the rubbing is what takes it
        // away.
        session.StepUntil(() => session.FindAll<SplineTutorialHand>().Any(h => h.SceneObject.ActiveInHierarchy), "the rubbing hand", 600);

        var controller = WardrobePlayer.PlaySeasonWalk(session);
        // One second after the find is celebrated, a hand that came back would be caught by the
        // last check.
        session.StepSeconds(1f);

        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(600).Result);
        Assert.Equal(1, controller.Audio!.Successes);
        Assert.DoesNotContain(session.FindAll<TutorialHandBase>(), h => h.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Without_its_tutorial_the_walk_plays_to_its_end_with_the_tutorial_due()
    {
        // The walk is built with its Tutorial set to null while the arguments ask for one; the run
        // must still finish, and a failure prints the whole log.
        using var session = GameSession.Start(_folder.Path, catalogue => catalogue.Add(Bare, scene => SeasonWalkScene.Build(scene, new SelectedWardrobe()).Tutorial = null));
        var run = session.RunGameScene(Bare, FindExtraSceneTests.Args(3, true));
        WardrobePlayer.PlaySeasonWalk(session);

        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(600).Result);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
