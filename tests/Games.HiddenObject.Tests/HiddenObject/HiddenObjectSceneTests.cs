/*
 * Runs the hidden-objects scene in a game session on levels built here, so that the object counts
 * and places are known. Start registers the scene under a test name with the levels from Levels,
 * RunGameScene then opens it by that name with Args, and the test waits for the scenario before it
 * reads the season, its parts or the panel. Time moves on only as the test steps the session,
 * which lets the checks look inside slides, shakes and changes of part.
 */
using EduTumbli.EduGames.Shared.Characters;
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.HiddenObject;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.MetaGame.Args;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.TestKit;
using Tumbli.Tutorials;
using Level = EduTumbli.EduGames.HiddenObject.HiddenObjectLevels.Level;
using Placement = EduTumbli.EduGames.HiddenObject.HiddenObjectLevels.Placement;

namespace Tumbli.Games.Tests.HiddenObject;

/// <summary>
/// The hidden-objects scene on small levels of its own: the draw of the asked objects and the hand's
/// target, the slots' fitting, the panel's sounds, the idle cycle's ties to its scene, the tutorial's
/// end, the silent change of part, and the levels too small for a round.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class HiddenObjectSceneTests : IDisposable
{
    private const string TestScene = "HiddenObjectTest";

    /// <summary>Four objects on the axes, all as near the screen's middle, and four farther out.</summary>
    private static readonly Vector2[] s_ring =
        [new(300f, 0f), new(0f, 300f), new(-300f, 0f), new(0f, -300f), new(-600f, 250f), new(600f, 250f), new(-600f, -250f), new(600f, -250f)];

    /// <summary>
    /// Paired by index with s_ring, so a part can have at most eight objects; a larger count would
    /// still give eight.
    /// </summary>
    private static readonly string[] s_words = ["apple", "ball", "cat", "dog", "fish", "frog", "owl", "pear"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder;
    /// the session, held by a using in the test, is gone before Dispose removes it.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Five_distinct_objects_of_eight_are_asked_each_in_its_slot_and_the_hand_points_to_the_first_drawn_of_the_nearest()
    {
        using var session = Start(Levels(8, 8));
        session.RunGameScene(TestScene, Args(tutorial: true));
        var scenario = session.WaitFor<HiddenObjectScenario>(1800);
        var level = scenario.Season!.Levels[0];
        var panel = session.WaitFor<HiddenObjectItemIconsLevelPanel>();

        Assert.Equal(5, level.ActiveItems.Distinct().Count());
        Assert.Equal(3, level.OtherItems.Count);
        Assert.Empty(level.ActiveItems.Intersect(level.OtherItems));
        Assert.All(level.ActiveItems.Concat(level.OtherItems), i => Assert.True(i.IsEnabled));
        // Assert.All runs nothing on an empty list, so this fails only if the second part already
        // holds an asked object.
        Assert.All(scenario.Season.Levels[1].ActiveItems, _ => Assert.Fail("the second part asks for nothing yet"));
        Assert.All(scenario.Season.ItemsSet!.Levels[1].Items, i => Assert.False(i.IsEnabled, "an object of a later part takes no taps yet"));

        var nearest = level.ActiveItems.Min(i => i.Transform.Position.Length());
        // The inner four objects are placed 300 from the middle and the outer four 650. Five are
        // asked and only four are outer, so at least one inner object is among them; when several
        // tie, the first in the order of the draw is expected. The small tolerance keeps rounding
        // from breaking the tie.
        var expected = level.ActiveItems.First(i => i.Transform.Position.Length() < nearest + 1e-4f);
        Assert.Same(expected.Transform, level.GetClosestToCenterActiveItem());
        session.StepUntil(() => session.FindAll<TutorialHandBase>().Any(h => h.SceneObject.ActiveInHierarchy), "the tutorial hand", 600);
        Assert.Same(expected.Transform, scenario.Season.TutorialTarget);
        session.StepSeconds(0.5f);
        // Icon i must show the silhouette of asked object i, so the order of the draw is also the
        // order of the slots.
        Assert.All(panel.ItemsIcons.Select((icon, i) => (icon, i)), x => Assert.Same(level.ActiveItems[x.i].GetIcon(), x.icon.GrayIcon!.Sprite));
    }

    /// <summary>Each object has its burst of sparkles; all of them are dots of the host's one disc, not a texture drawn for each.</summary>
    [Fact]
    public void Every_objects_sparkles_are_dots_of_the_hosts_one_disc()
    {
        using var session = Start(Levels(8, 8));
        session.RunGameScene(TestScene, Args(tutorial: false));
        session.WaitFor<HiddenObjectScenario>(1800);

        var sparkles = new List<ParticleRenderer>();
        session.Host.FindObjectsOfType(sparkles, includeInactive: true); // an object's sparkles wait switched off until it is found
        Assert.True(sparkles.Count >= 8, $"{sparkles.Count} bursts of sparkles for 8 objects");
        // Distinct also keeps a null, so a burst without a sprite would show up as a second value
        // and fail here.
        var disc = Assert.Single(sparkles.Select(r => r.Sprite?.Texture).Distinct());
        Assert.Same(StrokeSprites.Of(session.Host).Dot(1f).Texture, disc);
    }

    [Fact]
    public void A_slot_fits_the_silhouette_into_its_box_by_the_narrower_side_and_its_sorting_order_only_grows()
    {
        using var session = Start(Levels(8, 8));
        session.RunGameScene(TestScene, Args(tutorial: false));
        var scenario = session.WaitFor<HiddenObjectScenario>(1800);
        session.StepSeconds(1f);
        var item = scenario.Season!.Levels[0].OtherItems[0];
        var scene = session.WaitFor<HiddenObjectItemIconsLevelPanel>().ItemsIcons[0];
        var layout = new HiddenObjectScene.Layout();
        Assert.Equal(layout.SlotBox * layout.IconShare, scene.StartSize.X, 3);

        // A slot whose silhouette first shows a 100 × 100 sprite fits a 200 × 100 object by its width.
        var slot = session.Host.CreateObject("Slot");
        var mask = session.Host.CreateObject("Silhouette", slot.Transform).AddComponent<SpriteMask>();
        mask.Sprite = Sprite.Create(new Texture2D(100, 100), new Tumbli.Engine.Mathematics.Rect(0f, 0f, 100f, 100f), new Vector2(0.5f, 0.5f));
        var icon = slot.AddComponent<HiddenObjectItemIcon>();
        icon.GrayIcon = mask;
        var texture = new Texture2D(200, 100);
        item.SpriteRenderer!.Sprite = Sprite.Create(texture, new Tumbli.Engine.Mathematics.Rect(0f, 0f, 200f, 100f), new Vector2(0.5f, 0.5f));
        (item.IconScale, item.IconRotation, item.IconPosition) = (1.2f, 30f, new Vector2(0.5f, -0.25f));

        // The 200 × 100 sprite must fit where 100 × 100 was: the smaller of 100 / 200 and 100 /
        // 100 is 0.5, and times the object's own icon scale of 1.2 that gives 0.6 for X and Y. Z
        // takes no part in the fit and stays 1.2. The mask and its first sprite have to be set
        // before this call, as they give the size to fit into.
        icon.Init(item);

        var silhouette = icon.GrayIcon!.Transform;
        Assert.Equal(0.6f, silhouette.LocalScale.X, 4);
        Assert.Equal(0.6f, silhouette.LocalScale.Y, 4);
        Assert.Equal(1.2f, silhouette.LocalScale.Z, 4);
        Assert.Equal(new Vector3(0.5f, -0.25f, 0f), silhouette.LocalPosition);
        Assert.Equal(30f, silhouette.LocalEulerAngles.Z, 2);

        // Two icons raise the order by one each and Clear does not take it back, while it does
        // return the silhouette's scale to one.
        var before = icon.SortingOrderMax;
        icon.AddIcon(session.Host.CreateObject("Found").Transform);
        icon.AddIcon(session.Host.CreateObject("Found").Transform);
        icon.Clear();
        Assert.Equal(before + 2, icon.SortingOrderMax);
        Assert.Equal(Vector3.One, silhouette.LocalScale);
    }

    [Fact]
    public void The_panel_slides_in_silently_or_with_its_slide_and_three_silhouette_sounds_that_outlast_the_slide()
    {
        using var session = Start(Levels(8, 8));
        session.RunGameScene(TestScene, Args(tutorial: false));
        session.WaitFor<HiddenObjectScenario>(1800);
        // Lets the panel's opening slide and its sounds run out, so that the counts taken next
        // stand still until the test moves the panel.
        session.StepSeconds(2f);
        var panel = session.WaitFor<HiddenObjectItemIconsLevelPanel>();
        var sounds = panel.SoundsService!;
        var start = sounds.Played;

        var silent = panel.MoveDown(false);
        session.StepSeconds(1.5f);
        Assert.True(silent.GetAwaiter().IsCompleted);
        Assert.Equal(start, sounds.Played);

        // The slide's sound counts at once, and the slide ends between 0.45 and 0.55 s. The
        // silhouette sounds come later: none at 0.55 s, one by 0.8 s, three by 1.3 s and still
        // three at 2.3 s, so awaiting the slide does not mean the sounds are over.
        var loud = panel.MoveDown(true);
        Assert.Equal((start.Moves + 1, start.Shows), sounds.Played);
        session.StepSeconds(0.45f);
        Assert.False(loud.GetAwaiter().IsCompleted);
        session.StepSeconds(0.1f);
        Assert.True(loud.GetAwaiter().IsCompleted);
        Assert.Equal(start.Shows, sounds.Played.Shows);
        session.StepSeconds(0.25f);
        Assert.Equal(start.Shows + 1, sounds.Played.Shows);
        session.StepSeconds(0.5f);
        Assert.Equal(start.Shows + 3, sounds.Played.Shows);
        session.StepSeconds(1f);
        Assert.Equal(start.Shows + 3, sounds.Played.Shows);
    }

    [Fact]
    public void The_idle_cycle_waits_a_pass_when_every_object_is_found_and_stops_with_its_scene()
    {
        // Parts of exactly the objects they ask for: once all are tapped nothing is left to animate
        // while they fly, and the cycle must still wait between its passes.
        using var session = Start(Levels(5, 5));
        session.RunGameScene(TestScene, Args(tutorial: false));
        var scenario = session.WaitFor<HiddenObjectScenario>(1800);
        var level = scenario.Season!.Levels[0];
        session.StepSeconds(1.5f);
        // The loop walks a copy because found objects leave ActiveItems as they land.
        foreach (var item in level.ActiveItems.ToList())
        {
            session.Tap(item.SceneObject);
        }

        var passes = level.IdlePasses;
        session.StepSeconds(0.5f);
        // Half a second has room for one pass at most; a cycle that skipped its wait when nothing
        // is left to animate would count far more.
        Assert.InRange(level.IdlePasses - passes, 0, 1);
        session.StepUntil(() => level.ActiveItems.Count == 0, "the part's objects to land");
        Assert.False(level.IsIdling);

        var second = scenario.Season.Levels[1];
        session.StepUntil(() => second.IsIdling, "the second part");
        session.StepSeconds(2f);
        // Errors are counted before the scene is left, so the last check sees only what leaving it
        // causes.
        var errors = session.Host.Log.Entries.Count(e => e.Level >= LogLevel.Error);
        session.Resolve<IScenesSwitcher>().RunScene(new RunSceneArgs<MainMenuArgs>(MetaGameNames.MainMenu, null, null, null, new MainMenuArgs()));
        session.StepSeconds(1f);
        // Read after a second, once the switch has had time to finish. The following 12 s would
        // show a cycle that had outlived its scene.
        passes = second.IdlePasses;
        session.StepSeconds(12f);
        Assert.Equal(passes, second.IdlePasses);
        Assert.Equal(errors, session.Host.Log.Entries.Count(e => e.Level >= LogLevel.Error));
    }

    [Fact]
    public void The_first_right_tap_ends_the_hand_for_good_and_taps_while_the_part_changes_leave_the_character_silent()
    {
        using var session = Start(Levels(8, 8));
        var run = session.RunGameScene(TestScene, Args(tutorial: true));
        var scenario = session.WaitFor<HiddenObjectScenario>(1800);
        var season = scenario.Season!;
        var character = session.WaitFor<HiddenObjectCharacterController>();
        bool HandShown() => session.FindAll<TutorialHandBase>().Any(h => h.SceneObject.ActiveInHierarchy);
        session.StepUntil(HandShown, "the tutorial hand", 600);

        session.Tap(season.Levels[0].OtherItems[0].SceneObject);
        session.StepSeconds(0.7f);
        Assert.True(HandShown(), "a wrong tap leaves the hand");
        // Copied while all five are still asked, since the taps below empty the live list.
        var asked = season.Levels[0].ActiveItems.ToList();
        session.Tap(asked[0].SceneObject);
        session.StepUntil(() => !HandShown(), "the hand to go with the first right tap", 120);
        foreach (var item in asked.Skip(1))
        {
            session.Tap(item.SceneObject);
        }

        // Stops in the short time when the second part has drawn its objects but the panel is not
        // yet in. Objects take taps then, yet the character must not answer, so its last trigger
        // is kept for comparison.
        session.StepUntil(() => season.CurrentLevel == 1 && season.Levels[1].ActiveItems.Count == 5, "the second part's objects");
        Assert.True(season.IsChangingLevel);
        var trigger = character.LastTrigger;
        var early = season.Levels[1].ActiveItems[0];
        session.Tap(early.SceneObject);
        Assert.True(early.IsComplete, "the object itself reacts");
        Assert.Equal(trigger, character.LastTrigger);
        session.Tap(season.Levels[1].OtherItems[0].SceneObject);
        Assert.True(season.Levels[1].OtherItems[0].IsBusy);
        Assert.Equal(trigger, character.LastTrigger);

        session.StepUntil(() => !season.IsChangingLevel, "the panel to be in");
        session.StepSeconds(3f);
        Assert.False(HandShown(), "no hand in the second part");
        // The object tapped during the change is already complete, so only the others are left to
        // find.
        foreach (var item in season.Levels[1].ActiveItems.Where(i => !i.IsComplete).ToList())
        {
            session.Tap(item.SceneObject);
        }

        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(1800).Result);
        Assert.Equal(character.JumpTrigger, character.LastTrigger);
    }

    [Theory]
    [InlineData(1, 8, 8, "1 parts")]
    [InlineData(2, 4, 8, "4 objects")]
    [InlineData(2, 8, 3, "3 objects")]
    public void A_level_too_small_for_a_round_ends_it_failed_with_one_line(int parts, int first, int second, string said)
    {
        // A round needs two parts of five objects. Nothing is tapped here, so even a shortage in
        // the second part must end the round before the first is played.
        using var session = Start(Levels(first, second, parts));

        var result = session.RunGameScene(TestScene, Args(tutorial: false)).WaitForResult(1800);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        var error = Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }

    private static IReadOnlyList<Level> Levels(int first, int second, int parts = 2)
    {
        // Objects come from the start of the ring: four are all inner ones, and a fifth adds the
        // first outer one. One word serves as picture name and as both spoken words, and both
        // parts reuse the same words and places.
        Placement[] Part(int count) => [.. s_ring.Take(count).Select((at, i) => new Placement(s_words[i], s_words[i], s_words[i], at))];
        IReadOnlyList<Placement>[] all = [Part(first), Part(second)];
        return [new Level("summer", [new HiddenObjectLevels.ItemsSet([.. all.Take(parts)])])];
    }

    /// <summary>
    /// The scene has to be in the catalogue before RunGameScene asks for it by name, so it is added
    /// as the session starts.
    /// </summary>
    private GameSession Start(IReadOnlyList<Level> levels) =>
        GameSession.Start(_folder.Path, catalogue => catalogue.Add(TestScene, scene => HiddenObjectScene.Build(scene, levels, "en")));

    private static EduGameArgs Args(bool tutorial) => new("", "", "", "", 1, 0, 1, tutorial);
}
