/*
 * Plays the mistakes scene in a test session, with taps and stepped time in place of a child and a
 * clock. Start registers a scene built from the parts a test passes in, RunGameScene launches it,
 * and Open steps until part 0 accepts taps and hands back the objects to inspect. Open has to come
 * after RunGameScene, because it waits for objects of the running scene. Nothing moves between
 * steps, so an assertion right after a tap sees its immediate effect, and one after StepSeconds
 * sees the animation's.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.MistakePicture;
using EduTumbli.EduGames.MistakePicture.Controllers;
using EduTumbli.EduGames.MistakePicture.Scenario;
using EduTumbli.EduGames.Shared.Characters;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;
using Tumbli.Tutorials;
using Mistake = EduTumbli.EduGames.MistakePicture.MistakePictureLevels.Mistake;

namespace Tumbli.Games.Tests.MistakePicture;

/// <summary>
/// The mistakes scene on small levels of the tests' own: taps beside the mistakes and on found ones,
/// quick finds, an unoutlined mistake, a level of one part, the tutorial hand, taps during the walk,
/// the sun bar's windows, and a part too small for its round.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MistakePictureSceneTests : IDisposable
{
    private const string TestScene = "MistakePictureTest";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts from its own
    /// folder, which Dispose removes along with it.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void In_a_level_of_one_part_wrong_taps_say_no_found_ones_shake_and_the_third_find_ends_the_run()
    {
        using var session = Start([[new("fish", new(-300f, 0f)), new("cat", new(0f, 200f)), new("owl", new(300f, 0f), Outlined: false)]]);
        var run = session.RunGameScene(TestScene, Args(tutorial: false));
        var (season, clicks, character, bar) = Open(session);
        var items = season.CurrentActiveItems;
        // The list is read again after later taps, so it must be the live record of sounds and not
        // a snapshot.
        var sounds = bar.AudioService!.Played;
        var puff = clicks.ParticleWrongClick!;

        session.TapAt(MistakePicturePlayer.Beside);
        Assert.Equal(character.NoTrigger, character.LastTrigger);
        Assert.Equal("PlayWrongClick", sounds[^1]);
        Assert.True(Vector3.Distance(MistakePicturePlayer.Beside, puff.Transform.Position) < 0.05f, $"the puff at the tap, not at {puff.Transform.Position}");
        Assert.Equal(0f, puff.Transform.Position.Z);
        Assert.True(puff.IsPlaying);

        session.Tap(items[0].SceneObject);
        // No frame is stepped between these two taps, so the second find comes while the first
        // one's sun is still on its way.
        session.Tap(items[2].SceneObject);
        Assert.True(items[0].IsFound && items[2].IsFound, "two quick taps find both");
        Assert.Equal(character.YesTrigger, character.LastTrigger);
        Assert.Equal(0f, items[2].SpriteRenderers[0].Color.A - 1f, 3);
        // After 0.6 seconds the outlined fish has faded to half, while the owl, which has no
        // outline, stays opaque.
        session.StepSeconds(0.6f);
        Assert.Equal(0.5f, items[0].SpriteRenderers[0].Color.A, 2);
        Assert.Equal(1f, items[2].SpriteRenderers[0].Color.A, 3);

        // The resting place is kept to prove both halves of the shake: the item is off it after
        // 0.1 seconds and back on it once the shake is over.
        var rest = items[0].Transform.LocalPosition;
        session.Tap(items[0].SceneObject);
        session.StepSeconds(0.1f);
        Assert.NotEqual(rest.X, items[0].Transform.LocalPosition.X);
        Assert.Equal("PlayClickOnFoundItem", sounds[^1]);
        Assert.Equal(character.NoTrigger, character.LastTrigger);
        // The item is shaking by now, so the puff is only required to be within 0.6 of it, and
        // depth is dropped because the puff is placed at depth 0.
        Assert.True(Vector3.Distance(items[0].Transform.Position with { Z = 0f }, puff.Transform.Position) < 0.6f);
        // IsFound turns true at the tap, but this count is waited for until the suns land. The bar
        // then stands at 2 after three taps on mistakes, since the repeated one adds nothing.
        session.StepUntil(() => season.FoundInCurrentLevel == 2, "both suns to land");
        Assert.Equal(2, bar.CurrentProgress);
        session.StepSeconds(0.5f);
        Assert.Equal(rest.X, items[0].Transform.LocalPosition.X, 3);

        session.Tap(items[1].SceneObject);
        var result = run.WaitForResult(1800);
        Assert.Equal(ScenarioFinishResult.Finished, result.Result);
        Assert.Equal(character.JumpTrigger, character.LastTrigger);
        // One sound of each kind per find: neither the tap beside the mistakes nor the tap on the
        // found fish may add to them.
        Assert.Equal(3, sounds.Count(s => s == "PlayDifferenceFound"));
        Assert.Equal(3, sounds.Count(s => s == "PlayFinishSound"));
    }

    [Fact]
    public void The_puff_of_a_tap_beside_the_mistakes_is_drawn_over_the_scenery()
    {
        using var session = Start([[new("fish", new(-300f, 0f)), new("cat", new(0f, 200f)), new("owl", new(300f, 0f))]]);
        session.RunGameScene(TestScene, Args(tutorial: false));
        var (_, clicks, _, _) = Open(session);
        var puff = clicks.ParticleWrongClick!;

        session.TapAt(MistakePicturePlayer.Beside);
        session.Step(3);

        // The scenery covers the screen: a puff drawn before it would never be seen.
        var draws = session.Screen.Commands.Where(c => c.Camera == Camera.Main(session.Host)).ToList();
        // The last scenery draw is compared with the first draw of the puff, so passing means the
        // whole puff comes after all of the scenery.
        var scenery = draws.FindLastIndex(c => c.ObjectName is "Backdrop0" or "Backdrop1");
        var drawn = draws.FindIndex(c => c.Renderer?.SceneObject == puff.SceneObject);
        // A search that finds nothing gives -1, and a missing backdrop would then let the order
        // check below pass for any puff.
        Assert.True(scenery >= 0 && drawn >= 0, "the scenery and the puff are drawn");
        Assert.True(drawn > scenery, "the puff is drawn over the scenery");
    }

    [Fact]
    public void The_hand_points_at_the_first_unfound_mistake_any_find_ends_it_for_good_and_taps_during_the_walk_are_ignored()
    {
        using var session = Start([
            [new("fish", new(-300f, 0f)), new("cat", new(0f, 200f)), new("owl", new(300f, 0f))],
            [new("frog", new(-300f, 100f)), new("pear", new(0f, -200f)), new("ball", new(300f, 100f))]]);
        var run = session.RunGameScene(TestScene, Args(tutorial: true));
        var (season, clicks, _, bar) = Open(session);
        var tutorial = session.WaitFor<EduTumbli.EduGames.MistakePicture.Tutorial.MistakePictureTutorial>();
        bool HandShown() => session.FindAll<TutorialHandBase>().Any(h => h.SceneObject.ActiveInHierarchy);
        session.StepUntil(HandShown, "the tutorial hand", 600);
        var first = season.CurrentActiveItems;
        Assert.Same(first[0], tutorial.CurrentTarget);

        // The hand points at item 0, so finding item 1 shows that any find dismisses it, not just
        // the one it asks for.
        session.Tap(first[1].SceneObject);
        session.StepUntil(() => !HandShown(), "the hand to go with any find", 120);
        Assert.Equal(1, bar.CurrentProgress);
        session.Tap(first[2].SceneObject);
        Assert.Equal(2, bar.CurrentProgress);
        session.Tap(first[0].SceneObject);

        var mover = session.WaitFor<LevelMoveController>();
        session.StepUntil(() => mover.CharacterMoving, "the walk to part 1");
        // The coming part is taken from the set itself, because CurrentActiveItems is only
        // expected to switch to it later.
        var next = season.ItemsSet!.Levels[1].Items;
        session.TapAt(next[0].Transform.Position);
        Assert.False(next[0].IsFound, "a tap during the walk is ignored");
        // Both conditions are needed: the new items must be the active ones and clicks must be
        // open again before a tap can count.
        session.StepUntil(() => ReferenceEquals(season.CurrentActiveItems, next) && clicks.IsClickable, "part 1 to open");
        Assert.Equal(0, bar.CurrentProgress);
        var sun = bar.SunSlots[0].ForegroundSun!.Transform;
        // The scale is taken before the tap and compared one frame after it: the bar already
        // counts the find, while the slot's sun has not yet changed size.
        var full = sun.LocalScale;
        session.Tap(next[0].SceneObject);
        session.Step();
        Assert.Equal(full.X, sun.LocalScale.X, 3);
        Assert.Equal(1, bar.CurrentProgress);
        // Three seconds without a further find give the hand time to come back if it were going
        // to.
        session.StepSeconds(3f);
        Assert.False(HandShown(), "no hand in part 1");
        session.Tap(next[1].SceneObject);
        session.Tap(next[2].SceneObject);
        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(1800).Result);
    }

    [Fact]
    public void A_part_with_fewer_mistakes_than_finish_it_ends_the_round_failed_with_one_line()
    {
        using var session = Start([[new("fish", new(-300f, 0f)), new("cat", new(0f, 200f)), new("owl", new(300f, 0f))], [new("frog", new(-300f, 100f)), new("pear", new(0f, -200f))]]);

        // No tap is made, so the failure has to come from the level itself and not from play.
        var result = session.RunGameScene(TestScene, Args(tutorial: false)).WaitForResult(1800);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        var error = Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        // Parts are numbered from 0, so the short second part is reported as part 1.
        Assert.Contains("part 1", error.Message, StringComparison.Ordinal);
        Assert.Contains("2 mistakes", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Waits in order of dependence: the scenario gives the season, and the season must have items
    /// and clicks must be open before a test may tap. Call it once the scene has been started.
    /// </summary>
    private static (MistakePictureSeason Season, ClickController Clicks, HiddenObjectCharacterController Character, ProgressBarController Bar) Open(GameSession session)
    {
        var scenario = session.WaitFor<MistakePictureScenario>(1800);
        var season = scenario.Season!;
        var clicks = session.WaitFor<ClickController>();
        session.StepUntil(() => season.CurrentActiveItems.Count > 0 && clicks.IsClickable, "part 0 to open");
        return (season, clicks, session.WaitFor<HiddenObjectCharacterController>(), session.WaitFor<ProgressBarController>());
    }

    /// <summary>
    /// Wraps the parts in one level with one set, which leaves a single choice whatever the play
    /// index. The caller owns the session and disposes it.
    /// </summary>
    private GameSession Start(IReadOnlyList<IReadOnlyList<Mistake>> parts)
    {
        MistakePictureLevels.Level[] levels = [new("autumn", [new MistakePictureLevels.ItemsSet(parts)])];
        return GameSession.Start(_folder.Path, catalogue => catalogue.Add(TestScene, scene => MistakePictureScene.Build(scene, levels)));
    }

    private static EduGameArgs Args(bool tutorial) => new("", "", "", "", 1, 0, 1, tutorial);
}
