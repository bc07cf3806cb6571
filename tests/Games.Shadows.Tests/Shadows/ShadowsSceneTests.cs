/*
 * Checks the shadows scene at its edges, either over the shipped sheet or over a one-row sheet
 * that Start registers under the Custom name. Most tests run the scene, wait in Playing until the
 * animals are in their slots, and then act through whole drags or through single pointer calls
 * when an animal must stay held. Failed set-ups are judged by the scenario's result together with
 * the single error in the log. The layout test needs only a bare engine host and a controller.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shadows;
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Controllers;
using EduTumbli.EduGames.Shadows.Scenarios;
using EduTumbli.GameCore.Shell;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.Shadows;

/// <summary>The shadows scene on its own: set-ups that leave nothing to play, the same animal twice in a line, an animal caught on its way home, the held size, the tutorial hand, and five animals in three slots.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ShadowsSceneTests : IDisposable
{
    /// <summary>A scene of the game over a sheet of the test's own.</summary>
    private const string Custom = "ShadowsOfTheTest";

    /// <summary>
    /// Each test has its own instance and so its own folder, which outlives the session because the
    /// session is disposed at the end of the test method.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The three ways to have nothing to play: an index past the last line (two lines allow only 0
    /// and 1), an empty task, and a line in which no id is in the database. In the last case both
    /// unknown ids have to share one message.
    /// </summary>
    [Theory]
    [InlineData("monkey hippo\ncat", 2, "TaskIndex 2 is out of bounds for the current row (Total lines: 2)")]
    [InlineData("", 0, "Task data is empty")]
    [InlineData("unicorn dragon", 0, "Item with ID 'unicorn' not found in database; Item with ID 'dragon' not found in database")]
    public void A_set_up_that_leaves_no_animal_to_play_ends_failed_with_one_line_saying_why(string task, int taskIndex, string why)
    {
        using var session = Start(task);

        var result = session.RunGameScene(Custom, Args(taskIndex, tutorial: false)).WaitForResult(1800);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // Single makes a second error fail the test too, so a failed set-up must not set off
        // further errors.
        var error = Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Contains(why, error.Message, StringComparison.Ordinal);
        Assert.Empty(session.FindAll<SilhouetteCloud>());
    }

    [Fact]
    public void The_shipped_sheet_past_its_last_line_ends_failed_rather_than_completed()
    {
        using var session = GameSession.Start(_folder.Path);

        // The shipped sheet has three lines, with indexes 0 to 2, so index 3 is the first one past
        // the end.
        var result = session.RunGameScene(ShadowsScene.Name, new EduGameArgs("", "", "", "", 1, 3, 3, false)).WaitForResult(1800);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        Assert.Contains("TaskIndex 3 is out of bounds for the current row (Total lines: 3)", Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void With_the_same_animal_twice_the_round_ends_only_once_both_of_its_clouds_show_it()
    {
        using var session = Start("cat cat dog");
        var run = session.RunGameScene(Custom, Args(0, tutorial: false));
        var controller = Playing(session);
        var cats = controller.Inventory!.GetActiveItems().Where(a => a.Data!.Id == "cat").ToList();
        var dog = controller.Inventory.GetActiveItems().Single(a => a.Data!.Id == "dog");
        var first = controller.Clouds[0];

        session.Drag(cats[0].SceneObject, first.SceneObject);
        // The second cat goes onto the cloud that the first has already taken. That counts as a
        // wrong drop there even though the id fits, and the cat's other cloud stays empty.
        session.Drag(cats[1].SceneObject, first.SceneObject);
        session.Drag(dog.SceneObject, controller.Clouds[2].SceneObject);
        // Three seconds let both correct animals land, so the round is still open because a cloud
        // is empty and not because something is still moving.
        session.StepSeconds(3f);

        Assert.Equal(1, first.Wrongs);
        Assert.False(controller.Clouds[1].IsFilled);
        // Three drops were made but only two were matches: the first cat and the dog.
        Assert.Equal(2, controller.MatchesCount);
        Assert.False(controller.IsRoundComplete, "a round with a cloud still empty is not over");

        session.StepUntil(() => Vector3.Distance(cats[1].Transform.Position, cats[1].StartPosition) < 0.01f, "the second cat home", 120);
        session.Drag(cats[1].SceneObject, controller.Clouds[1].SceneObject);
        session.StepUntil(() => controller.IsFinished, "the outro", 900);
        Assert.All(controller.Clouds, c => Assert.True(c.IsFilled));
        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(600).Result);
    }

    [Fact]
    public void An_animal_caught_on_its_way_home_stays_with_the_finger_at_its_held_size_and_order()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(ShadowsScene.Name, Args(0, tutorial: false));
        var controller = Playing(session);
        var animal = controller.Inventory!.GetActiveItems()[0];
        var config = new ShadowsConfig();
        var picture = animal.SpriteRenderer!;

        session.Drag(animal.SceneObject, ShadowsPlayer.OpenSky);
        session.StepSeconds(0.2f);
        Assert.Equal(config.DragSortingOrder, picture.SortingOrder);
        var caught = animal.Transform.Position;
        // Makes sure the animal is really caught in flight. Had it already landed, the rest of the
        // test would prove nothing about interrupting the way home.
        Assert.True(Vector3.Distance(caught, animal.StartPosition) > 0.3f, $"still on its way home at {caught}");

        var held = new Vector3(2.5f, -1.5f, 0f);
        // The pointer calls are made one by one because the animal has to stay held while time
        // passes, with the release coming only at the end of the test.
        animal.OnPointerDown(session.PointerAt(caught));
        animal.OnDrag(session.PointerAt(held));
        // One second is longer than the flight home takes, so a flight that had not been stopped
        // by the catch would have pulled the animal away from the finger by now.
        session.StepSeconds(1f);

        Assert.True(Vector3.Distance(held, animal.Transform.Position) < 0.02f, $"held at {held}, not flown on to {animal.Transform.Position}");
        Assert.Equal(config.DragSortingOrder, picture.SortingOrder);
        Assert.Equal(animal.DragScale.X, picture.Transform.LocalScale.X, 3);

        var cloud = controller.Clouds.Single(c => c.Data!.Id == animal.Data!.Id);
        animal.OnDrag(session.PointerAt(cloud.Transform.Position));
        animal.OnPointerUp(session.PointerAt(cloud.Transform.Position));
        session.StepSeconds(0.5f);
        Assert.True(cloud.IsFilled);
    }

    [Fact]
    public void A_held_animal_is_the_size_of_its_shadow_and_let_go_in_the_open_it_shrinks_home_and_takes_its_order_back_on_arrival()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(ShadowsScene.Name, Args(0, tutorial: false));
        var controller = Playing(session);
        var animal = controller.Inventory!.GetActiveItems()[0];
        var picture = animal.SpriteRenderer!;
        var cloud = controller.Clouds.Single(c => c.Data!.Id == animal.Data!.Id);
        // Sizes are compared as world scale, since the animal and the cloud hang under different
        // parents and their local scales do not compare.
        var resting = picture.Transform.LossyScale.X;

        animal.OnPointerDown(session.PointerAt(animal.Transform.Position));
        session.StepSeconds(0.3f);
        // Held, the picture is drawn at nine tenths of the silhouette's world scale.
        Assert.Equal(0.9f * cloud.CloudRenderer!.Transform.LossyScale.X, picture.Transform.LossyScale.X, 3);
        Assert.True(picture.Transform.LossyScale.X > resting * 1.2f, "held, it is larger than in its slot");

        animal.OnDrag(session.PointerAt(ShadowsPlayer.OpenSky));
        animal.OnPointerUp(session.PointerAt(ShadowsPlayer.OpenSky));
        session.StepSeconds(0.3f);
        Assert.Equal(resting, picture.Transform.LossyScale.X, 3);
        // After 0.3 s the size is back but the animal is still on its way, so it keeps the high
        // drawing order. Only after another 0.3 s, on arrival, does it get its slot's order again.
        Assert.Equal(100, picture.SortingOrder);
        session.StepSeconds(0.3f);
        Assert.Equal(animal.StartPosition, animal.Transform.Position);
        Assert.Equal(animal.OriginalSortingOrder, picture.SortingOrder);
    }

    [Fact]
    public void The_first_rounds_hand_leads_the_leftmost_animal_to_its_cloud_and_any_animals_arrival_ends_it()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(ShadowsScene.Name, Args(0, tutorial: true));
        var controller = Playing(session);
        var tutorial = session.Find<EduTumbli.EduGames.Shadows.Tutorial.ShadowsTutorial>();
        // Evaluated anew at each call, so it can serve as the condition of StepUntil. A hand that
        // exists but is inactive, itself or through a parent, does not count as shown.
        bool HandShown() => session.FindAll<TutorialHandBase>().Any(h => h.SceneObject.ActiveInHierarchy);
        session.StepUntil(HandShown, "the tutorial hand", 300);
        var animals = controller.Inventory!.GetActiveItems().OrderBy(a => a.Transform.Position.X).ToList();
        Assert.Same(animals[0], tutorial.CurrentAnimal);
        Assert.Equal(animals[0].Data!.Id, tutorial.CurrentCloud!.Data!.Id);

        // The rightmost animal is used on purpose, not the one the hand leads: its wrong drop must
        // leave the hand going, and its arrival must end the tutorial all the same.
        session.Drag(animals[^1].SceneObject, ShadowsPlayer.OpenSky);
        Assert.True(HandShown(), "a wrong drop leaves the hand going");
        // Gives the animal time to fly back to its slot before it is dragged again.
        session.StepSeconds(0.7f);
        session.Drag(animals[^1].SceneObject, controller.Clouds.Single(c => c.Data!.Id == animals[^1].Data!.Id).SceneObject);
        session.StepSeconds(0.5f);

        Assert.True(tutorial.HasCompleted);
        Assert.Null(tutorial.CurrentAnimal);
        session.StepUntil(() => !HandShown(), "the hand to go once the rightmost animal has arrived", 60);
    }

    [Fact]
    public void Five_animals_in_three_slots_come_in_slot_order_the_first_two_matches_refill_and_the_last_three_slots_shrink_away()
    {
        using var session = Start("cat dog fox pig owl");
        session.RunGameScene(Custom, Args(0, tutorial: false));
        var controller = Playing(session);
        var inventory = controller.Inventory!;
        Assert.Equal([0, 1, 2], inventory.GetActiveItems().Select(a => inventory.SlotOf(a)!.Value));
        // Three of the five animals fill the slots, which leaves two waiting.
        Assert.Equal(2, inventory.QueuedCount);
        Assert.Same(controller.SpawnPointsFor5, controller.GetLayoutParent(5));

        for (var match = 1; match <= 5; match++)
        {
            var (animal, cloud) = ShadowsPlayer.NextMatch(controller, inventory);
            // The slot has to be read before the drag, because a matched animal leaves the
            // inventory's active items.
            var slot = inventory.SlotOf(animal)!.Value;
            session.Drag(animal.SceneObject, cloud.SceneObject);
            session.StepSeconds(0.8f);
            // The queue goes 1, 0, 0, 0, 0 over the five matches. Matches 1 and 2 each draw a
            // waiting animal into the freed slot, while from match 3 on the slot stays empty and
            // shrinks to nothing.
            Assert.Equal(Math.Max(0, 2 - match), inventory.QueuedCount);
            Assert.Equal(match <= 2, inventory.ActiveSlotIndices.Contains(slot));
            // Turns the scale into 1 for a visible slot and 0 for one shrunk to 0.01 or less, so
            // that both outcomes fit one comparison.
            Assert.Equal(match <= 2 ? 1f : 0f, inventory.Slots[slot].LocalScale.X > 0.01f ? 1f : 0f);
        }

        session.StepUntil(() => controller.IsFinished, "the outro", 900);
    }

    [Fact]
    public void A_line_longer_than_the_largest_layout_plays_the_animals_it_has_clouds_for_and_says_which_are_left_out()
    {
        using var session = Start("cat dog fox pig owl duck");
        var run = session.RunGameScene(Custom, Args(0, tutorial: false));

        var scenario = ShadowsPlayer.PlayRound(session);

        Assert.Equal(["cat", "dog", "fox", "pig", "owl"], scenario.Controller.Clouds.Select(c => c.Data!.Id));
        Assert.Equal(5, scenario.Controller.MatchesRequired);
        // The sixth animal is reported as an error, yet the round is played with the other five
        // and ends as finished. An error in the log therefore does not by itself mean a failed
        // scenario.
        Assert.Contains("duck", Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error).Message, StringComparison.Ordinal);
        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(600).Result);
    }

    [Fact]
    public void On_a_large_screen_the_animals_pictures_are_not_drawn_again_finer_behind_the_clouds_back()
    {
        // A picture drawn again finer takes the place of the first, which is let go: a cloud dressed
        // in the first, before the finer one arrived, would show a picture that is gone.
        using var session = GameSession.Start(_folder.Path);
        // The size is set before the scene runs, so the pictures are loaded with the large screen
        // already in place.
        Tumbli.Engine.Rendering.Screen.Of(session.Host).SetSize(3840, 2160);
        session.RunGameScene(ShadowsScene.Name, Args(0, tutorial: false));
        var controller = Playing(session);
        // Leaves time for a finer redraw to happen, so that the checks below would notice one.
        session.StepSeconds(1f);
        var scenario = session.Find<ShadowsScenario>();
        var loaded = new List<EduTumbli.GameCore.Shell.ContentSprite>();
        scenario.SceneObject.GetComponentsInChildren(loaded, includeInactive: true);

        foreach (var item in scenario.CurrentRoundItems!)
        {
            // Finds the loaded picture by its address, the pattern followed by the item's picture
            // name. Single requires exactly one per animal.
            var picture = loaded.Single(p => p.Address == ShadowsScenario.PicturePattern + item.AnimalPicture);
            Assert.Same(item.AnimalSprite, picture.GetComponent<Tumbli.Engine.Rendering.SpriteRenderer>()!.Sprite);
            Assert.Equal(ShellViews.PictureSize, item.AnimalSprite!.Rect.Width);
        }

        // A cloud must show the very sprite object its data holds; an equal-looking copy would not
        // pass.
        Assert.All(controller.Clouds, c => Assert.Same(c.Data!.AnimalSprite, c.AnimalRenderer!.Sprite));
    }

    [Theory]
    [InlineData("ru", "обезьяна")]
    [InlineData("en", "monkey")]
    public void An_animals_name_is_said_in_the_voice_language_once_it_reaches_its_cloud(string language, string monkey)
    {
        using var session = GameSession.Start(_folder.Path, voiceLanguage: language);
        session.RunGameScene(ShadowsScene.Name, Args(0, tutorial: false));
        var controller = Playing(session);
        var scenario = session.Find<ShadowsScenario>();
        var item = scenario.CurrentRoundItems!.Single(i => i.Id == "monkey");
        Assert.Equal(monkey, item.VoiceWord);
        Assert.NotNull(item.VoiceSound);
        var animal = controller.Inventory!.GetActiveItems().Single(a => a.Data == item);

        session.Drag(animal.SceneObject, controller.Clouds.Single(c => c.Data == item).SceneObject);
        var played = controller.AudioService!.Played;
        // Counted after the animal is let go and before time moves on, so the one extra voice has
        // to fall within the following second, when the animal reaches its cloud.
        var before = played.Count(p => p == "PlayVoice");
        session.StepSeconds(1f);

        Assert.Equal(before + 1, played.Count(p => p == "PlayVoice"));
    }

    /// <summary>
    /// Counts below 3 use the smallest layout and counts above 5 the largest; 3, 4 and 5 each have
    /// their own.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    public void The_number_of_animals_chooses_the_layout(int count, int layout)
    {
        using var host = new EngineHost();
        // No scene is built here, so the three layouts have to be assigned by hand. Each has a
        // different number of points, which is how the assertion tells them apart.
        var controller = host.CreateObject("Game").AddComponent<ShadowsController>();
        (controller.SpawnPointsFor3, controller.SpawnPointsFor4, controller.SpawnPointsFor5) = (Layout(host, 3), Layout(host, 4), Layout(host, 5));

        Assert.Equal(layout, controller.GetLayoutParent(count)!.SpawnPoints.Count);
    }

    private static ShadowSpawnPoints Layout(EngineHost host, int points)
    {
        var layout = host.CreateObject("Layout" + points).AddComponent<ShadowSpawnPoints>();
        layout.SpawnPoints = [.. Enumerable.Range(0, points).Select(i => host.CreateObject("Point" + i, layout.Transform).Transform)];
        return layout;
    }

    /// <summary>
    /// Only the task index and the tutorial flag vary. Tests that are not about the hand switch it
    /// off so that it plays no part in what they measure.
    /// </summary>
    private static EduGameArgs Args(int taskIndex, bool tutorial) => new("", "", "", "", 1, taskIndex, 3, tutorial);

    /// <summary>
    /// The controller is returned only once it reports that play has begun; before that the slots
    /// may not hold their animals yet.
    /// </summary>
    private static ShadowsController Playing(GameSession session)
    {
        var controller = session.WaitFor<ShadowsScenario>(1800).Controller;
        session.StepUntil(() => controller.IsPlaying, "the animals in their slots", 1800);
        return controller;
    }

    /// <summary>A session whose catalogue has a shadows scene over a sheet of one row with <paramref name="task"/>.</summary>
    private GameSession Start(string task)
    {
        // The task is quoted in the CSV, so a line break inside it stays within the one cell:
        // "monkey hippo\ncat" becomes a single row whose task has two lines. A task containing a
        // double quote would break the row.
        var sheets = new RawSheetDocumentReadonly([CsvSheetDocumentLoader.FromCsv(ShadowsScene.Name, $"Content,Order,Task\nShadows,1,\"{task}\"\n")]);
        var animals = ShadowsDatabase.Load(Tumbli.App.GameApp.ContentRoot, "ru");
        // The scene is built by the same ShadowsScene.Build as the game's, with only the sheet
        // replaced. Tests reach it by running Custom instead of ShadowsScene.Name.
        return GameSession.Start(_folder.Path, c => c.Add(Custom, scene => ShadowsScene.Build(scene, sheets, animals)));
    }
}
