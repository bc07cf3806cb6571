/*
 * Runs the sorting scene by itself, without the tile or the menu, and reads the outcome from its
 * scenario, stage and drop zones. The tests that play it start a session over the temp folder, run
 * the scene with arguments from Args, wait for the scenario and then step until a condition holds
 * before they touch a picture. Pictures are moved by simulated drags, so the zones and the
 * scenario react as they do in play. The zone's edge is tested on a bare engine host instead.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.TypeSorter;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.TypeSorter;

/// <summary>The sorting scene on its own: the run's row, background and icons, the tutorial's first picture, a caught return, and the zones' edge.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TypeSorterSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share a folder; the sessions are
    /// disposed at the end of each test method, before Dispose removes the folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The row is the run index modulo 3 and the background the run index modulo 2: run 6 gives 0
    /// and 0 (fruit, meadow), run 1 gives 1 and 1 (animal, evening), run 5 gives 2 and 1
    /// (transport, evening).
    /// </summary>
    [Theory]
    [InlineData(6, "fruit", "vegetable", "meadow")]
    [InlineData(1, "animal", "bird", "meadow_evening")]
    [InlineData(5, "transport", "toy", "meadow_evening")]
    public void The_run_index_chooses_the_row_and_the_background_and_the_zones_show_their_kinds_icons(int runIndex, string first, string second, string background)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(TypeSorterScene.Name, Args(runIndex, tutorial: false));
        var scenario = session.WaitFor<TypeSorterScenario>(1800);
        session.StepUntil(() => scenario.Task is not null, "the set-up");

        Assert.Equal([first, second], scenario.Task!.AvailableTypes);
        Assert.Equal([first, second], scenario.Drops.Select(d => d.ItemType));
        Assert.Equal(TypeSorterScene.Pictures + background, scenario.Background!.Address);
        Assert.Equal(["Pictures/other/kind_" + first, "Pictures/other/kind_" + second], scenario.Drops.Select(d => d.IconRenderer!.Address));
        // Five pictures land in each basket during a round, so a zone must go on accepting after
        // its first.
        Assert.All(scenario.Drops, d => Assert.False(d.SingleUse));
    }

    [Fact]
    public void The_tutorial_hand_leads_the_first_picture_to_its_basket_and_stops_when_it_lands_never_to_come_again()
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(TypeSorterScene.Name, Args(6, tutorial: true));
        var scenario = session.WaitFor<TypeSorterScenario>(1800);
        // Searches the session afresh at each call, so the same check serves to wait for the hand
        // and to wait for it to go.
        bool HandShown() => session.FindAll<TutorialHandBase>().Any(h => h.SceneObject.ActiveInHierarchy);
        session.StepUntil(HandShown, "the tutorial hand", 600);
        var stage = scenario.SorterStage!;
        Assert.Same(stage.FindCorrectDrop(), scenario.Drops.Single(d => d.ItemType == stage.SubjectImage!.ItemType));

        // Kept because the stage's SubjectImage moves on to the next picture; the wait for the
        // second one compares against this reference.
        var first = stage.SubjectImage!;
        session.Drag(first.SceneObject, stage.FindCorrectDrop()!.SceneObject);
        session.StepUntil(() => scenario.Placed == 1, "the first picture to land");
        Assert.True(HandShown(), "the hand goes on until the stage is over");
        session.StepUntil(() => !HandShown(), "the hand to stop as the stage ends", 600);

        session.StepUntil(() => stage.SubjectImage != first && stage.SubjectImage!.Drag!.IsEnabled, "the second picture");
        // Waiting idle gives a hand time to come back; checked at once, its absence would prove
        // little.
        session.StepSeconds(5f);
        Assert.False(HandShown(), "no hand for the second picture");
        // PlayAll starts from scenario.Placed, here 1, so it sorts the nine pictures that are
        // left.
        TypeSorterPlayer.PlayAll(session);
        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(1800).Result);
    }

    [Fact]
    public void A_picture_caught_on_its_way_back_stops_there_and_a_release_sends_it_back_from_there()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(TypeSorterScene.Name, Args(6, tutorial: false));
        var scenario = session.WaitFor<TypeSorterScenario>(1800);
        var stage = scenario.SorterStage!;
        session.StepUntil(() => stage.SubjectImage is { Drag.IsEnabled: true }, "the first picture");
        var picture = stage.SubjectImage!;
        var right = stage.FindCorrectDrop()!;

        // Let go in the open, four units below the middle, the picture starts its way back; after
        // 0.3 s it must be strictly between the two ends, or there would be no return to catch.
        session.Drag(picture.SceneObject, new Vector3(0f, -4f, 0f));
        session.StepSeconds(0.3f);
        var caught = picture.Transform.Position;
        Assert.InRange(caught.Length(), 0.3f, 3.9f);
        // The picture keeps its drag sorting while it travels and takes the default again only
        // once it is back in the middle, as checked further down.
        Assert.Equal(picture.Drag!.DragSorting, picture.Drag.SortingOrder);

        session.Drag(picture.SceneObject, new Vector3(3f, 2f, 0f));
        session.Step();
        // One frame after the release the picture may have moved a little, but it must still be
        // near the new point: a first return still running would pull it elsewhere.
        Assert.InRange(Vector3.Distance(picture.Transform.Position, new Vector3(3f, 2f, 0f)), 0f, 0.5f);
        session.StepSeconds(1.1f);
        Assert.True(picture.Transform.Position.Length() < 0.01f, $"back in the middle, not at {picture.Transform.Position}");
        Assert.Equal(picture.Drag.DefaultSorting, picture.Drag.SortingOrder);
        Assert.Equal(0, scenario.Placed);

        // The zone judges the release before the scenario sends the picture back: it hops into the zone.
        session.Drag(picture.SceneObject, right.SceneObject);
        session.StepSeconds(0.4f);
        var target = right.DropTarget!.Position;
        // The middle is the origin, so the position's length is the distance still to go back;
        // being nearer to the target than to the origin shows which of the two moves won.
        Assert.True(Vector3.Distance(picture.Transform.Position, target) < picture.Transform.Position.Length(), $"on its way into the basket at {target}, not back: {picture.Transform.Position}");
        session.StepUntil(() => scenario.Placed == 1, "the picture to land");
        // One picture of ten fills a tenth of the bar.
        Assert.Equal(0.1f, scenario.ProgressBar!.ScrollBar!.Target, 4);
        Assert.False(picture.SceneObject.ActiveInHierarchy, "a landed picture is gone");
    }

    [Fact]
    public void The_designers_preview_plays_only_the_start_and_the_finish()
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(TypeSorterScene.Name, Args(6, tutorial: false));
        var scenario = session.WaitFor<TypeSorterScenario>(1800);
        // Set as soon as the scenario is found and before any further step, so that no picture has
        // been shown yet; the null SubjectImage below depends on that.
        scenario.ShowStartAndFinishOnly = true;

        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(1800).Result);
        Assert.Null(scenario.SorterStage!.SubjectImage);
        Assert.Equal(0, scenario.Placed);
        Assert.True(scenario.QuestionMarksAnimator!.ShowsHearts);
    }

    /// <summary>
    /// The radius is 0.5 with the edge included. The offset (0.36, 0.36) lies about 0.509 away, so
    /// it is outside although each coordinate alone is within 0.5, which rules out a square test.
    /// The depth of 9 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, true)]
    [InlineData(0f, -0.5f, 9f, true)]
    [InlineData(0.51f, 0f, 0f, false)]
    [InlineData(0.36f, 0.36f, 0f, false)]
    public void A_release_on_the_zones_radius_counts_as_over_it_and_depth_is_not_looked_at(float x, float y, float z, bool over)
    {
        using var host = new EngineHost();
        var zone = host.CreateObject("Zone").AddComponent<TypeSorterDrop>();
        zone.Transform.Position = new Vector3(2f, 1f, 0f);
        zone.Radius = 0.5f;

        Assert.Equal(over, zone.Overlap(new Vector3(2f + x, 1f + y, z)));
    }

    // A game's runs count from 1; run 6 comes round to the first row and the first background again (3 rows, 2 backgrounds).
    private static EduGameArgs Args(int runIndex, bool tutorial) => new("", "", "", "", runIndex, 0, 1, tutorial);
}
