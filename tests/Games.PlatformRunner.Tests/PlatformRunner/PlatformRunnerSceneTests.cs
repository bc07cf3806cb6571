using EduTumbli.EduGames.PlatformRunner;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;

namespace Tumbli.Games.Tests.PlatformRunner;

/// <summary>
/// The runner's scene on its own: letters in order and out of turn, the end prepared once, the
/// stretches made and removed as they scroll, the final run and the finish, in the air and on the
/// ground, the panel filling one slot a letter, and the tap hint.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlatformRunnerSceneTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Space", "К", "кот")]
    [InlineData("City", "M", "moon")]
    public void The_intros_word_is_shown_on_a_plate_that_holds_all_its_letters(string type, string letter, string word)
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, letter, word, type);
        var intro = run.Session.Host.FindObjectOfType<PlatformRunnerStartAnimation>()!;
        run.Session.StepUntil(() => intro.Word!.SceneObject.ActiveInHierarchy, "the intro's word to show", 600);
        run.Session.StepSeconds(3f);
        var text = intro.Word!.GetComponent<Tumbli.Engine.Text.TextRenderer>()!;
        var plate = intro.WordPlate;

        Assert.NotNull(plate);
        Assert.True(plate.SceneObject.ActiveInHierarchy && plate.Sprite is not null, "the plate is drawn with the word");
        Assert.True(plate.SortingOrder < text.SortingOrder, "the plate lies under the letters");
        var (letters, under) = (text.Bounds, plate.Bounds);
        Assert.True(under.Min.X < letters.Min.X && under.Max.X > letters.Max.X && under.Min.Y < letters.Min.Y && under.Max.Y > letters.Max.Y, $"the letters {letters.Min}-{letters.Max} lie on the plate {under.Min}-{under.Max}");
    }

    [Fact]
    public void Letters_count_only_in_their_order_and_a_letter_out_of_turn_or_after_the_last_is_taken_away_without_counting()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "M", "moon");
        var scenario = run.Scenario;
        Assert.Equal(["m", "o", "o", "n"], scenario.RightRewards);

        // An n while the m is expected: named, taken away, and nothing counted.
        var n = run.LetterBubble("n");
        run.Touch(n);
        Assert.True(n.Taken);
        Assert.Equal(4, scenario.RightRewards.Count);

        // The same bubble touched again is not counted again.
        var m = run.LetterBubble("M");
        run.Touch(m);
        run.Touch(m);
        Assert.Equal(["o", "o", "n"], scenario.RightRewards);
        Assert.Equal(1, scenario.Level.LastAnswerIndex);

        foreach (var key in new[] { "o", "o", "n" })
        {
            run.Touch(run.LetterBubble(key));
        }

        Assert.Empty(scenario.RightRewards);
        Assert.True(scenario.Level.IsEnding);

        // A letter after the last one: taken away, and the end is not prepared again.
        var extra = run.LetterBubble("m");
        run.Touch(extra);
        Assert.True(extra.Taken);
        Assert.Equal(1, scenario.PrepareEndCount);

        // The four letters fly into their four slots one after another; none is left active.
        run.Session.StepUntil(() => !scenario.TaskPanel.IsPlacing, "the letters in their slots", 300);
        Assert.Equal(4, scenario.TaskPanel.CurrentIndex);
        Assert.All(scenario.TaskPanel.Letters, l => Assert.Equal(scenario.TaskPanel.CompleteColor, l.Color));
    }

    [Fact]
    public void Letters_collected_in_one_frame_fill_consecutive_slots_and_none_of_their_flights_is_cut_short()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот");
        var panel = run.Scenario.TaskPanel;
        run.Session.StepUntil(() => panel.LaidOut, "the panel laid out", 120);
        Assert.Equal(panel.ActiveColor, panel.Letters[0].Color);
        Assert.Equal(panel.InactiveColor, panel.Letters[1].Color);
        var bubbles = new[] { run.LetterBubble("к"), run.LetterBubble("о"), run.LetterBubble("т") };
        foreach (var bubble in bubbles)
        {
            run.Touch(bubble);
        }

        // Each flown letter left its bubble at once: the bubbles go, the letters fly on.
        var flown = bubbles.Select(b => b.LetterGO!).ToList();
        Assert.All(flown, l => Assert.Same(panel.Transform, l.Transform.Parent));
        run.Session.StepSeconds(0.55f);
        Assert.Equal(1, panel.CurrentIndex);
        Assert.Equal(panel.CompleteColor, panel.Letters[0].Color);
        Assert.Equal(panel.ActiveColor, panel.Letters[1].Color);
        run.Session.StepUntil(() => !panel.IsPlacing, "every letter in its slot", 300);
        Assert.Equal(3, panel.CurrentIndex);
        Assert.All(flown, l => Assert.True(l.IsDestroyed));
        Assert.All(panel.Letters, l => Assert.Equal(panel.CompleteColor, l.Color));

        // The run is over for the panel: a further letter goes nowhere.
        panel.Progress(run.LetterBubble("к"));
        Assert.False(panel.IsPlacing);
    }

    /// <summary>A three-letter word gets two empty slots: a stretch steps over one, and two in a row give a stretch of pictures only.</summary>
    [Fact]
    public void After_a_letter_the_next_stretches_step_over_the_empty_slots_to_the_next_letter()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот");
        var (scenario, level, session) = (run.Scenario, run.Scenario.Level, run.Session);
        var answers = scenario.Answers;
        Assert.Equal(5, answers.Count);
        Assert.Equal(["к", "о", "т"], answers.Where(a => a.Length > 0));
        run.Touch(run.LetterBubble("к"));
        Assert.Equal(1, level.LastAnswerIndex);
        run.Stage.WaitForTheRun();

        // The stretches made from now on carry, in turn: the letter after an empty slot, or none after two.
        var keys = new List<string>();
        var index = 1;
        for (var stretch = 0; stretch < 2; stretch++)
        {
            var count = level.SpawnCount;
            session.StepUntil(() => level.SpawnCount > count, "the next stretch", 900);
            var part = level.SpawnedLevelParts[^1];
            keys.Add(part.Rewards[0] is PlatformRunnerLetterRewardController letter ? letter.Key : string.Empty);
            if (answers[index].Length == 0)
            {
                index++;
            }

            Assert.Equal(answers[index], keys[^1]);
        }

        Assert.Equal("о", keys.First(k => k.Length > 0));
        Assert.DoesNotContain("т", keys);
    }

    [Fact]
    public void Letter_mode_collects_the_letter_six_times_and_the_picture_comes_from_the_word()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот", letterMode: true);
        var scenario = run.Scenario;
        Assert.Equal(Enumerable.Repeat("К", 6), scenario.RightRewards);
        Assert.Equal("кот", scenario.TaskWord);
        Assert.Equal(6, scenario.TaskPanel.Letters.Count);
        run.Touch(run.LetterBubble("к"));

        // Every stretch carries the letter: the answer pointer stays where it is.
        Assert.Equal(0, scenario.Level.LastAnswerIndex);
        Assert.Equal(5, scenario.RightRewards.Count);
        Assert.All(scenario.Level.SpawnedLevelParts, p => Assert.IsType<PlatformRunnerLetterRewardController>(p.Rewards[0]));
    }

    [Fact]
    public void A_picture_bubble_praises_and_shrinks_away_once()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот");
        var picture = run.PictureBubble();
        run.Touch(picture);
        run.Touch(picture);
        Assert.True(picture.Taken);
        Assert.False(picture.Collider!.Enabled);
        Assert.Equal(3, run.Scenario.RightRewards.Count);
        run.Session.StepSeconds(0.2f);
        Assert.True(picture.SpriteRenderer!.Transform.LocalScale.X < 0.5f * PlatformRunnerLayout.Default.BubblePicturePixels / 256f);
        run.Session.StepSeconds(0.5f);
        Assert.True(picture.IsDestroyed);
    }

    [Fact]
    public void Stretches_come_in_at_the_spawn_point_end_to_start_and_go_at_the_destroy_point()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот");
        var level = run.Scenario.Level;
        Assert.Single(level.SpawnedLevelParts);
        var first = level.SpawnedLevelParts[0];
        Assert.Equal(level.LevelSpawnPoint!.Position.X, first.Transform.Position.X, 3);
        Assert.Equal(first.RewardsCount, first.Rewards.Count);
        Assert.IsType<PlatformRunnerLetterRewardController>(first.Rewards[0]);
        Assert.All(first.Rewards.Skip(1), r => Assert.IsType<PlatformRunnerImageRewardController>(r));
        var places = new List<PlatformRunnerPlatformPlace>();
        first.SceneObject.GetComponentsInChildren(places);
        Assert.All(places, p => Assert.True(p.SceneObject.IsDestroying));

        // Walking: the next stretch comes once the first one's end has passed the spawn point, and starts where it ended.
        run.Stage.WaitForTheRun();
        run.Session.StepUntil(() => level.SpawnedLevelParts.Count == 2, "a second stretch", 600);
        var second = level.SpawnedLevelParts[1];
        Assert.True(first.LevelEnd!.Position.X < level.LevelSpawnPoint.Position.X);
        Assert.Equal(first.LevelEnd.Position.X, second.Transform.Position.X, 0);

        // The first one goes as soon as its end is past the destroy point.
        run.Session.StepUntil(() => !first.SceneObject.ActiveSelf, "the first stretch to go", 1200);
        Assert.DoesNotContain(first, level.SpawnedLevelParts);
        Assert.All(level.SpawnedLevelParts, p => Assert.True(p.LevelEnd!.Position.X >= level.LevelDestroyPoint!.Position.X - 0.2f));

        // It comes again in place of a new stretch of its kind, at the spawn point, with the letter
        // now expected; a bubble that was taken is replaced, the others are kept.
        var made = run.Scenario.Level.SpawnCount;
        run.Touch(first.Rewards[1]);
        var keptPicture = first.Rewards[^1];
        run.Session.StepUntil(() => first.SceneObject.ActiveSelf || run.Scenario.Level.SpawnCount > made + 3, "the stretch to come again", 1800);
        Assert.True(first.SceneObject.ActiveSelf, "the stretch came again");
        Assert.Equal(level.LevelSpawnPoint.Position.X, first.Transform.Position.X, 0);
        var letter = Assert.IsType<PlatformRunnerLetterRewardController>(first.Rewards[0]);
        Assert.Equal("к", letter.Key);
        Assert.False(letter.Missed);
        Assert.False(first.Rewards[1].Taken);
        Assert.Same(keptPicture, first.Rewards[^1]);
    }

    [Fact]
    public void The_last_letter_brings_the_final_run_without_taps_then_the_ending_at_x_0_and_its_end_animation_ends_the_run()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот");
        var (scenario, character, session) = (run.Scenario, run.Character, run.Session);
        run.Stage.WaitForTheRun();
        Assert.Equal(4f, character.MoveSpeed);
        foreach (var key in new[] { "к", "о", "т" })
        {
            run.Touch(run.LetterBubble(key));
        }

        // No new stretch once the end is prepared.
        var made = scenario.Level.SpawnCount;
        session.StepUntil(() => !character.TakesTaps, "the final run", 1200);
        Assert.Equal(made, scenario.Level.SpawnCount);
        Assert.Equal(8f, character.MoveSpeed);
        Assert.True(scenario.Level.EndCreated);
        var jumps = character.JumpCount;
        run.Stage.Tap();
        Assert.Equal(jumps, character.JumpCount);

        session.StepUntil(() => scenario.LevelCompleted, "the ending to arrive", 1200);
        Assert.Equal(0f, scenario.Level.EndingPart!.Transform.Position.X);
        Assert.False(character.IsRunning);
        Assert.False(scenario.JumpsController.Enabled);
        Assert.True(character.EndingLaunched);
        var result = run.Run.WaitForResult(600);
        Assert.Equal(ScenarioFinishResult.Finished, result.Result);
        Assert.True(result.Completed);
    }

    [Fact]
    public void A_finish_in_the_air_plays_the_end_animation_on_landing_not_before()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот");
        var (scenario, character, session) = (run.Scenario, run.Character, run.Session);
        run.Stage.WaitForTheRun();
        session.StepUntil(() => run.Stage.OnTheFloor, "the character on the floor");
        run.Stage.Tap();
        session.Step(5);
        Assert.False(character.IsGrounded);
        character.Finish(scenario.Level.EndingPart!.EndgameObjectController);
        Assert.True(character.IsFinished);
        Assert.False(character.EndingLaunched);
        session.StepUntil(() => character.IsGrounded, "the landing", 300);
        Assert.True(character.EndingLaunched);
    }

    [Fact]
    public void A_character_stepping_off_a_platform_onto_the_floor_can_still_jump()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот");
        var (character, session) = (run.Character, run.Session);
        run.Stage.WaitForTheRun();

        // Up onto a platform, then off its end: still on the ground, and a tap still jumps.
        session.StepUntil(() => character.TouchingObjects.Any(o => o.GetComponent<PlatformRunnerPlatformAnimationController>() is not null) || TapWhenBelowAPlatform(run), "the character on a platform", 1800);
        var platform = character.TouchingObjects.Single(o => o.GetComponent<PlatformRunnerPlatformAnimationController>() is not null);
        Assert.Equal(1, platform.GetComponent<PlatformRunnerPlatformAnimationController>()!.PushCount);

        // The camera rises to half the look point's height on the platform, and does not follow the jump itself.
        var target = character.CameraLookPoint!.Position.Y * run.Scenario.JumpsController.CameraOffsetScale;
        Assert.True(target > 0.5f, $"the look point is up on the platform: {target}");
        session.Step(30);
        Assert.Equal(target, run.Stage.CameraY, 1);
        session.StepUntil(() => run.Stage.OnTheFloor && !character.TouchingObjects.Contains(platform), "the character off the platform", 600);
        Assert.True(character.IsGrounded);
        var jumps = character.JumpCount;
        run.Stage.Tap();
        Assert.Equal(jumps + 1, character.JumpCount);
    }

    [Fact]
    public void The_hint_shows_while_the_character_is_low_goes_when_it_rises_and_stops_after_its_maximum()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот", tutorial: true);
        var (tutorial, character, session) = (run.Scenario.Tutorial, run.Character, run.Session);

        // Not before the intro's end, low as the character is.
        Assert.Equal(PlatformRunnerTutorialState.Disabled, tutorial.State);
        tutorial.OnPlayerUpdate(-100f);
        Assert.Equal(0, tutorial.Appears);
        run.Stage.WaitForTheRun();
        session.Step(2);
        Assert.Equal(PlatformRunnerTutorialState.Visible, tutorial.State);

        // Staying low keeps the one showing; each rise and return counts one more, up to the maximum.
        session.Step(30);
        Assert.Equal(1, tutorial.Appears);
        for (var jump = 1; jump <= tutorial.MaxAppears; jump++)
        {
            session.StepUntil(() => run.Stage.OnTheFloor, "the character on the floor");
            run.Stage.Tap();
            session.StepUntil(() => tutorial.State != PlatformRunnerTutorialState.Visible, "the hint to go", 60);
            session.StepUntil(() => run.Stage.OnTheFloor, "the landing", 300);
            session.Step(2);
        }

        Assert.Equal(tutorial.MaxAppears, tutorial.Appears);
        Assert.Equal(PlatformRunnerTutorialState.Disabled, tutorial.State);
    }

    [Fact]
    public void Moving_the_level_a_frame_on_allocates_nothing()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот");
        var level = run.Scenario.Level;
        Assert.NotEmpty(level.BackgroundParts);
        level.Move(0.01f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            level.Move(0.01f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_empty_task_ends_the_run_failed()
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "", "", attach: false);
        Assert.Equal(ScenarioFinishResult.Failed, run.Run.WaitForResult(600).Result);
        Assert.Single(run.Session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Theory]
    [InlineData("city")]
    [InlineData("SPACE")]
    public void The_theme_is_found_whatever_the_case_of_the_type(string type)
    {
        using var run = PlatformRunnerSceneFixture.Start(_folder.Path, "К", "кот", type);
        Assert.NotEmpty(run.Scenario.Level.BackgroundParts);
        Assert.DoesNotContain(run.Session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>A tap when a platform is so far ahead that the jump comes down on it.</summary>
    private static bool TapWhenBelowAPlatform(PlatformRunnerSceneFixture run)
    {
        var x = run.Character.Transform.Position.X;
        var ahead = run.Session.FindAll<PlatformRunnerPlatformAnimationController>()
            .Any(p => p.Transform.Position.X - x is > 4.1f and < 4.5f);
        if (ahead && run.Stage.OnTheFloor)
        {
            run.Stage.Tap();
        }

        return false;
    }
}
