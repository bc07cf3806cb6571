/*
 * Checks the candy round in a real session, on a scene registered under the test's own name and
 * built with the TapSymbolSettings each test passes to Start. Play starts a round and waits until
 * the rush is over, while tests that watch the intro, the tutorial or the final result call
 * RunGameScene themselves and then Attach. Chance is removed either by extreme percentages (99 for
 * yes, −1 for no) or by putting a FixedRandom into the candy spawner. The settings object stays
 * shared with the running scene, so a test can change a percentage in mid-round.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Particles;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.TapSymbol;

/// <summary>The rules of the candy round on a scene of the test's own tuning.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TapSymbolRulesTests : IDisposable
{
    /// <summary>
    /// Start registers the scene under this key and RunGameScene looks it up by the same one, so
    /// both have to use the constant.
    /// </summary>
    private const string TestScene = "TapSymbolTest";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Percentage, draw, whether the candy bears the letter: 80 means 81 in 100, 0 still 1 in 100, −1 never.</summary>
    private static readonly (int Percent, int Draw, bool WithLetter)[] LetterChances =
        [(80, 80, true), (80, 81, false), (0, 0, true), (0, 1, false), (-1, 0, false), (99, 99, true)];

    [Fact]
    public void A_candy_bears_the_letter_when_the_draw_from_0_to_99_is_at_most_the_percentage()
    {
        var settings = new TapSymbolSettings();
        using var session = Start(settings);
        var stage = Play(session, "Л", runTutorial: false);
        foreach (var (percent, draw, withLetter) in LetterChances)
        {
            // The running scene reads the percentage from this same object at each draw, so one
            // session serves all the pairs. With 80 the draw 80 passes and 81 does not; with −1
            // even the lowest draw, 0, is too high.
            settings.CandyWithLetterSpawnPercent = percent;
            stage.Candies.Random = new FixedRandom(draw);

            Assert.True(withLetter == stage.Candies.WithLetter(), $"{percent} % with the draw {draw}");
            // This makes a draw of its own. FixedRandom repeats the same number, so the two calls
            // must agree; with a real random source they could differ.
            Assert.Equal(withLetter, stage.Candies.GetCandyInitSettings("Л").Letter == "Л");
        }
    }

    [Fact]
    public void Candies_start_just_above_the_area_in_the_left_and_the_right_half_by_turns()
    {
        // Draws run from 0 to 99, so at 99 every candy bears the letter.
        var settings = new TapSymbolSettings { CandyWithLetterSpawnPercent = 99 };
        using var session = Start(settings);
        var stage = Play(session, "Д", runTutorial: false);
        session.StepUntil(() => stage.Candies.ActiveCandies.Count >= 4, "four candies");

        // What has fallen since its spawn differs; the sides do not.
        var width = TapSymbolScene.CandyAreaSize.X * 100f;
        var spawned = stage.Candies.ActiveCandies.Take(4).ToList();
        // Even places in the list are expected on the left and odd ones on the right, which relies
        // on the list keeping the order of spawning.
        Assert.All(spawned.Where((_, i) => i % 2 == 0), c => Assert.InRange(c.AlignPosition.X, 0f, width / 2f));
        Assert.All(spawned.Where((_, i) => i % 2 == 1), c => Assert.InRange(c.AlignPosition.X, width / 2f, width));

        // The fraction 0.5 picks the middle of each half, hence a quarter and three quarters of
        // the width. The 220 passed in is added to the top edge, so the candy starts above the
        // area.
        stage.Candies.Random = new FixedRandom(0, 0.5f);
        var left = stage.Candies.GetNextCandyAlignPosition(220f);
        var right = stage.Candies.GetNextCandyAlignPosition(220f);
        Assert.Equal(new Vector2(width / 4f, (TapSymbolScene.CandyAreaSize.Y * 100f) + 220f), left, new Vector2Comparer());
        Assert.Equal(new Vector2(width * 0.75f, left.Y), right, new Vector2Comparer());
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Of_two_speed_changes_started_in_one_frame_the_later_wins(bool pauseLast, float speed)
    {
        using var session = Start(new TapSymbolSettings());
        var stage = Play(session, "Б", runTutorial: false);
        var time = stage.Manager.TimeService;
        if (pauseLast)
        {
            // No frame is stepped between the two calls, so both changes start from the same
            // moment and compete for the same multiplier.
            time.ResetGameSpeed(0.5f);
            time.PauseGameSpeed(0.5f);
        }
        else
        {
            time.PauseGameSpeed(0.5f);
            time.ResetGameSpeed(0.5f);
        }

        // Longer than the 0.5 s of either change, so the value read is a final one and not a point
        // on the way.
        session.StepSeconds(0.7f);

        Assert.Equal(speed, time.TimeMultiplier, 3);
    }

    [Fact]
    public void At_game_speed_0_the_candies_stand_still_no_candy_spawns_and_taps_still_work()
    {
        using var session = Start(new TapSymbolSettings { CandyWithLetterSpawnPercent = 99 });
        var stage = Play(session, "Г", runTutorial: false);
        // A duration of 0 stops the game at once; the two frames after it let the stop take hold
        // before the places are noted down.
        stage.Manager.TimeService.PauseGameSpeed(0f);
        session.Step(2);
        var count = stage.Candies.ActiveCandies.Count;
        var places = stage.Candies.ActiveCandies.Select(c => c.AlignPosition).ToList();

        session.StepSeconds(2f);

        // The spawner is still switched on. It adds nothing because its waiting runs on game time,
        // which stands still.
        Assert.True(stage.Candies.IsSpawningCandies);
        Assert.Equal(places, stage.Candies.ActiveCandies.Select(c => c.AlignPosition));
        Assert.Equal(count, stage.Candies.ActiveCandies.Count);
        // At 99 percent any candy that takes taps bears the letter, so this one must count. It
        // lands although the game speed is 0, so its flight does not depend on that speed.
        stage.Candies.ActiveCandies.First(c => c.IsInteractive).OnPointerClick(null!);
        session.StepUntil(() => stage.Manager.CollectedItems == 1, "the tapped candy to land", 120);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_round_is_won_when_the_last_candy_lands_in_the_can_not_when_it_is_tapped(int items)
    {
        using var session = Start(new TapSymbolSettings { ItemsToCollect = items, CandyWithLetterSpawnPercent = 99 });
        // Play would drop the run handle, which is needed at the end to read the result, so the
        // round is started and attached to by hand.
        var run = session.RunGameScene(TestScene, Args("Ш", runTutorial: false));
        var stage = Attach(session);
        var can = stage.Manager.ProgressBar!;
        // Leaves exactly one candy to collect. With items = 1 the loop does not run and the first
        // candy is also the last.
        for (var i = 1; i < items; i++)
        {
            stage.CollectACandy();
        }

        var last = stage.TapACandy(withLetter: true);
        session.Step(10);

        // Flying: not counted yet, and no second candy takes a tap meanwhile.
        Assert.True(last.IsFlying);
        Assert.Equal(items - 1, stage.Manager.CollectedItems);
        Assert.Equal($"{items - 1}/{items}", can.CounterText!.Text);
        // Blocking the other candies during a flight keeps the count from being passed by two
        // candies in the air at once.
        Assert.All(stage.Candies.ActiveCandies, c => Assert.False(c.IsInteractive));
        session.StepUntil(() => stage.Manager.CollectedItems == items, "the last candy to land", 120);
        Assert.True(stage.Manager.WinConditionFulfilled());
        Assert.Equal($"{items}/{items}", can.CounterText.Text);
        // Two frames give the outro time to begin and to pop the rest; the further second below
        // would reveal a candy spawned late.
        session.Step(2);

        // The outro pops whatever is left and spawns nothing more.
        Assert.Empty(stage.Candies.ActiveCandies);
        Assert.False(stage.Candies.IsSpawningCandies);
        session.StepSeconds(1f);
        Assert.Empty(stage.Candies.ActiveCandies);
        Assert.True(run.WaitForResult().Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void When_no_candy_with_the_letter_is_in_view_as_the_game_freezes_for_the_hand_one_is_put_there()
    {
        // At −1 no draw can give a letter, so the candy the hand points at can only have been put
        // there by the tutorial.
        var settings = new TapSymbolSettings { CandyWithLetterSpawnPercent = -1 };
        using var session = Start(settings);
        var run = session.RunGameScene(TestScene, Args("Ю", runTutorial: true));
        var stage = Attach(session);

        session.StepUntil(() => stage.Manager.TutorialCandy is not null, "the hand to point at a candy with the letter");
        var candy = stage.Manager.TutorialCandy!;
        Assert.True(candy.HasLetter);
        // From 0 to the height of the area means in view: neither still above the top nor already
        // below the bottom.
        Assert.InRange(candy.AlignPosition.Y, 0f, TapSymbolScene.CandyAreaSize.Y * 100f);
        Assert.Equal(0f, stage.Manager.TimeService.TimeMultiplier, 3);
        Assert.True(stage.Tutorial.ShownCount > 0);
        Assert.Single(stage.Candies.ActiveCandies, c => c.HasLetter);

        session.Tap(candy.SceneObject);
        session.StepUntil(() => stage.Manager.CollectedItems == 1, "the candy to land", 120);
        // The speed eases back from 0 to 1 once the candy has landed, so it is given half a second
        // before it is compared.
        session.StepSeconds(0.5f);
        Assert.Equal(1f, stage.Manager.TimeService.TimeMultiplier, 3);
        Assert.False(stage.Manager.TutorialActive);
        // One candy of the default seven has been collected, so the tutorial is over but the round
        // is not.
        Assert.False(run.IsDone);
    }

    [Fact]
    public void A_tapped_candy_that_falls_out_of_the_area_during_its_flight_leaves_the_field_once_when_it_lands()
    {
        // With the stop stretched to one second, a tapped candy goes on falling during its flight.
        // That makes both ways off the field, falling out and landing, happen to the same candy.
        using var session = Start(new TapSymbolSettings { CandyWithLetterSpawnPercent = 99, TimeChangeDurationOnCorrectCandyClick = 1f });
        Play(session, "Ц", runTutorial: false);
        var stage = Attach(session);
        Candy? low = null;

        // Just above the bottom exit: the slow stop lets it fall out while it flies.
        session.StepUntil(() => (low = stage.Candies.ActiveCandies.FirstOrDefault(c => c.IsInteractive && c.AlignPosition.Y is < -110f and > -125f)) is not null, "a candy about to fall out", 900);
        low!.OnPointerClick(null!);
        session.StepUntil(() => stage.Manager.CollectedItems == 1, "the candy to land", 120);
        session.Step(2);

        // Had the candy been taken off or counted twice, the counter, the list or the error log
        // would show it.
        Assert.False(low.IsActive);
        Assert.DoesNotContain(low, stage.Candies.ActiveCandies);
        Assert.Equal("1/7", stage.Manager.ProgressBar!.CounterText!.Text);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void A_wrong_tap_pops_the_candy_once_and_its_puff_is_gone_after_it_played()
    {
        var settings = new TapSymbolSettings { CandyWithLetterSpawnPercent = -1, AnimalAppearPercentage = 99 };
        using var session = Start(settings);
        var stage = Play(session, "Ы", runTutorial: false);
        var empty = stage.TapACandy(withLetter: false);
        session.Step();

        Assert.False(empty.IsActive);
        Assert.Equal(0, stage.Manager.CollectedItems);
        Assert.NotEmpty(Puffs(session));
        var animal = Assert.Single(session.FindAll<Animal>(), a => a.IsWalking);
        // The animal runs to the side on which the candy popped: left of the centre (X below 0)
        // gives −1, otherwise 1. Its sprite is mirrored only when it moves right.
        Assert.Equal(empty.Transform.Position.X < 0f ? -1f : 1f, animal.MoveDirection.X);
        Assert.Equal(animal.MoveDirection.X > 0f, animal.SpriteRenderer!.FlipX);

        // Clicks the popped candy again while the percentage is still 99, so a second pop would
        // bring a second animal and be caught below. Lowering the percentage first would hide
        // that.
        empty.OnPointerClick(null!);
        settings.AnimalAppearPercentage = -1;
        // The draw 0 is the lowest there is and still above −1, so this second pop must bring no
        // animal.
        stage.Candies.Random = new FixedRandom(0);
        stage.TapACandy(withLetter: false);
        session.Step();
        Assert.DoesNotContain(session.FindAll<Animal>(), a => a.IsWalking && a != animal);
        session.StepSeconds(2.5f);

        // The earlier check that puffs were found gives this one its worth: if the name prefix
        // stopped matching, an empty list here would prove nothing.
        Assert.Empty(Puffs(session));
        Assert.DoesNotContain(session.FindAll<Animal>(), a => a.IsWalking && a == animal);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void The_intro_candy_takes_no_tap_and_the_sound_button_says_the_letter_on_every_tap_from_its_full_size()
    {
        using var session = Start(new TapSymbolSettings());
        session.RunGameScene(TestScene, Args("Ф", runTutorial: false));
        var stage = Attach(session);
        // Play would wait until the rush is over, when the intro candy is no longer alone, so the
        // test stops at the first candy itself.
        session.StepUntil(() => stage.Candies.ActiveCandies.Count == 1, "the intro candy");
        var intro = stage.Candies.ActiveCandies[0];
        // Called directly, so it is the candy that refuses the click and not the hit test that
        // misses it.
        intro.OnPointerClick(null!);
        Assert.False(intro.IsInteractive);
        Assert.Equal(0, stage.Manager.CollectedItems);

        var button = stage.Manager.ProgressBar!.SoundButton!;
        session.StepUntil(() => button.IsClickable, "the sound button to take taps");
        var spoken = session.RecordVoice();
        for (var i = 1; i <= 3; i++)
        {
            session.Tap(button.SceneObject);
            // Three frames are meant to be too few for the press animation to finish, so the next
            // tap comes in the middle of it and must still be counted.
            session.Step(3);
            Assert.Equal(i, button.Taps);
        }

        session.StepSeconds(1f);
        Assert.True(spoken.Count >= 1, "the letter was not said");
        // If a press took the present size as its starting point, three quick taps would leave the
        // button too large or too small. It has to settle at exactly 1.
        Assert.Equal(System.Numerics.Vector3.One, button.ViewTransform!.LocalScale);
    }

    [Theory]
    [InlineData("SWEETS", true)]
    [InlineData("Sweets", true)]
    [InlineData("space", false)]
    public void The_round_s_theme_is_found_whatever_its_letter_case_and_any_other_key_fails_the_set_up(string type, bool plays)
    {
        using var session = Start(new TapSymbolSettings());
        var run = session.RunGameScene(TestScene, new EduGameArgs("А", "А", type, "Letter", 1, 0, 1, false));

        if (plays)
        {
            var stage = Attach(session);
            Assert.NotNull(stage.Manager.ProgressBar);
            Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
        }
        else
        {
            Assert.Equal(ScenarioFinishResult.Failed, run.WaitForResult().Result);
            // The message repeats the key as it was passed, and exactly one log entry may carry
            // it.
            Assert.Single(session.Host.Log.Entries, e => e.Message.Contains(type + " is not one of preconfigured types", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Finds the puffs by the start of their object name, so renaming the effect means changing the
    /// prefix here too.
    /// </summary>
    private static List<ParticleSystem> Puffs(GameSession session) =>
        [.. session.FindAll<ParticleSystem>().Where(p => p.Name.StartsWith("CandyPop", StringComparison.Ordinal))];

    private static EduGameArgs Args(string letter, bool runTutorial) => new(letter, letter, TapSymbolScene.Theme, "Letter", 1, 0, 1, runTutorial);

    private static TapSymbolStage Attach(GameSession session)
    {
        var stage = new TapSymbolStage(session);
        stage.Attach();
        return stage;
    }

    /// <summary>Starts a round and waits for the rush to end: candies falling and taking taps.</summary>
    private static TapSymbolStage Play(GameSession session, string letter, bool runTutorial)
    {
        session.RunGameScene(TestScene, Args(letter, runTutorial));
        var stage = Attach(session);
        session.StepUntil(() => stage.Candies.CandyClicksIsActive && stage.Candies.ActiveCandies.Count > 0, "the rush to end");
        // The end of the rush takes this long to ease out, so tests get the field only once that
        // time has passed.
        session.StepSeconds(TapSymbolManager.RushEndDuration);
        return stage;
    }

    /// <summary>
    /// The closure hands the caller's own settings object to the scene builder, not a copy made
    /// here, which lets tests retune a round after it has started.
    /// </summary>
    private GameSession Start(TapSymbolSettings settings) =>
        GameSession.Start(_folder.Path, scenes => scenes.Add(TestScene, scene => TapSymbolScene.Build(scene, settings)));

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.01f;

        /// <summary>
        /// Two vectors can be equal by distance and still differ in their bits, so a hash made from
        /// the coordinates could break the rule that equal values have equal hashes. A constant
        /// keeps it.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
