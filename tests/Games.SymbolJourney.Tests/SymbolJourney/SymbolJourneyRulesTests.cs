/*
 * Drives the journey scene inside one shared game session and checks the stream of symbols, the
 * steering, the catching, the rider and the hint hand. Each scene test calls Start, which runs the
 * scene anew and returns once the journey has begun; tests that need the moving stream or the
 * steering then call WaitForPlay to get past the intro. Delays and the random source are set
 * between those two calls, so that the first wait already uses them. The session outlives each
 * test, so a change outside the scene, such as the screen size, must be put back. The last test
 * runs no scene and only asks the game what is wrong with a task.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.SymbolJourney;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;
using Tumbli.TestKit.Games;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.SymbolJourney;

/// <summary>The journey's rules on its own scene: the stream's table, its pause and its end, the steering, the catching, the set-up.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SymbolJourneyRulesTests(SymbolJourneySession fixture) : IClassFixture<SymbolJourneySession>
{
    /// <summary>
    /// The first letter is the one to catch, so a scripted draw of 0 gives a right letter and a
    /// draw of 1 gives Д, a wrong one.
    /// </summary>
    private const string Task = "К Д Е Э";


    /// <summary>
    /// Spawns and right catches in order: "C" a right letter spawned, "w" a wrong one, "P" a picture,
    /// "+" a right letter caught. The draws all give the letter at <paramref name="drawn"/> (0 is the
    /// letter to catch), so every right letter after the first is one the stream forced.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "C w w C w w C w w C")]
    [InlineData(2, 1, "C w C w C w C")]
    [InlineData(1, 2, "C C C C")]
    [InlineData(3, 1, "C w w + + + P C w w C")]
    [InlineData(3, 0, "C + C + C + P + C + P + C + P + C + C")]
    [InlineData(3, 0, "C + + + + + + P P C")]
    [InlineData(3, 1, "C + + + + + + + P P P C")]
    public void The_stream_forces_the_right_letter_and_turns_spawns_into_pictures_at_three_five_and_seven_of_ten(int guaranteed, int drawn, string script)
    {
        var session = fixture.Session;
        var stage = Start(session, "Underwater", runTutorial: false);
        // No frame is stepped after Start in this test, so the symbols come only from the direct
        // NewSymbol calls below and the script decides their order alone.
        var factory = stage.Factory;
        (factory.GuaranteedCorrectSymbol, factory.Random) = (guaranteed, new ScriptedRandom(drawn, 1));

        // The list is built in the script's own notation, so a failure shows both sequences side
        // by side. In "C w w + + + P C w w C" the third catch makes the next spawn a picture, and
        // the right letter that was due is not lost: it comes straight after the picture.
        var made = new List<string>();
        foreach (var step in script.Split(' '))
        {
            if (step == "+")
            {
                // Counts a catch without a vehicle touching anything. Pictures passed over are
                // owed, not skipped: six catches in a row pass the marks at three and five, so two
                // pictures follow one another, and seven catches bring three.
                factory.HandleCorrectSymbolCollected();
                made.Add(step);
                continue;
            }

            var symbol = factory.NewSymbol(stage.Scenario.Level!);
            made.Add(symbol.IsImage ? "P" : symbol.IsCorrect ? "C" : "w");
            // A picture shows no letter, and its value is the word it stands for; a letter symbol
            // shows its own value. Checking both keeps a reused text field or a missing sprite
            // from slipping through.
            if (symbol.IsImage)
            {
                Assert.Equal(string.Empty, symbol.TextField!.Text);
                Assert.NotNull(symbol.ImageSpriteRenderer!.Sprite);
                Assert.Contains(symbol.Value, factory.WordsSpawned);
            }
            else
            {
                Assert.Equal(symbol.Value, symbol.TextField!.Text);
            }
        }

        Assert.Equal(script, string.Join(' ', made));
        Assert.Equal(script.Count(c => c == 'P'), factory.CounterCurrentImage);
    }

    /// <summary>
    /// The waits are fixed at 1 second so that the times below can be reckoned. The pause of 1.2
    /// seconds is longer than a wait, so one is sure to end within it, and the 1.3 seconds stepped
    /// after the resume leave room for one new spawn but not for two.
    /// </summary>
    [Fact]
    public void A_pause_stops_the_scroll_and_every_symbol_darkens_the_screen_and_drops_the_spawn_due_meanwhile()
    {
        var session = fixture.Session;
        var stage = Start(session, "Space", runTutorial: false);
        var factory = stage.Factory;
        (factory.DelayMinSeconds, factory.DelayMaxSeconds) = (1f, 1f);
        stage.WaitForPlay();
        session.StepSeconds(8.5f);
        var background = session.Host.FindObjectOfType<SymbolJourneyBackground>()!;
        var veil = session.Host.FindObjectOfType<SymbolJourneyBackgroundDarken>()!;
        var speed = background.SideScroll!.Speed;
        Assert.True(speed > 1.4f, $"the scroll runs at play speed after the ramp: {speed}");
        // Read before the last 0.4 seconds ahead of the pause, so the later comparison also shows
        // that no symbol came in that time.
        var spawned = factory.SymbolsSpawned;
        session.StepSeconds(0.4f);

        factory.PauseAll();
        var symbol = factory.ActiveSymbols[^1];
        var at = symbol.Transform.Position;
        session.StepSeconds(1.2f);

        // The wait ended during the pause: its symbol was never made, and nothing moved.
        Assert.Equal(spawned, factory.SymbolsSpawned);
        Assert.Equal(1, factory.DroppedSpawns);
        Assert.Equal(0f, background.SideScroll.Speed);
        Assert.Equal(at, symbol.Transform.Position);
        Assert.Equal(SymbolJourneyBackgroundDarken.DarkAlpha, veil.Alpha, 3);

        factory.ResumeAll();
        session.StepSeconds(0.2f);
        Assert.Equal(0f, veil.Alpha, 3);
        // The speed must return to the value measured before the pause, without going through the
        // starting ramp again.
        Assert.Equal(speed, background.SideScroll.Speed, 3);
        Assert.True(symbol.Transform.Position.X < at.X, "the symbols float on");
        session.StepSeconds(1.1f);
        Assert.Equal(spawned + 1, factory.SymbolsSpawned);
    }

    [Fact]
    public void The_tenth_right_letter_sweeps_every_symbol_away_and_the_stream_ends_with_the_wait_then_running()
    {
        var session = fixture.Session;
        var stage = Start(session, "Underwater", runTutorial: false);
        var factory = stage.Factory;
        (factory.DelayMinSeconds, factory.DelayMaxSeconds, factory.Random) = (1f, 1f, new ScriptedRandom(1, 0));
        stage.WaitForPlay();
        // Nine catches leave the journey one short of its end, with all three picture marks
        // passed.
        for (var i = 0; i < 9; i++)
        {
            factory.HandleCorrectSymbolCollected();
        }

        // The three pictures now due come first, then wrong letters.
        session.StepSeconds(5.5f);
        Assert.False(factory.HasEnded);
        // A copy is needed, because the tenth catch empties ActiveSymbols and the swept symbols
        // are still examined afterwards. The next check makes sure a wrong letter is among them;
        // without one, the missing puff at the end would prove nothing.
        var onScreen = factory.ActiveSymbols.ToList();
        Assert.Contains(onScreen, s => !s.IsCorrect && !s.IsImage);
        var spawned = factory.SymbolsSpawned;

        factory.HandleCorrectSymbolCollected();

        Assert.True(factory.HasEnded);
        Assert.Empty(factory.ActiveSymbols);
        Assert.True(stage.Player.Interactive, "the stream's wait is still running");
        // Catching the tenth letter ends the stream at once, but the player stays interactive
        // until the wait under way is over. Stepping 1.1 seconds outlasts the 1 second wait, and
        // the spawn count shows that its end makes no further symbol.
        session.StepSeconds(1.1f);
        Assert.False(stage.Player.Interactive);
        Assert.Equal(spawned, factory.SymbolsSpawned);
        Assert.All(onScreen, s => Assert.True(s.IsDestroyed));

        // Every symbol on screen went with the level's right-letter sparkle, the wrong ones too: no puff was made.
        Assert.Null(session.Host.FindObjectOfType<SymbolJourneyPuff>());
    }

    [Fact]
    public void A_lane_tap_glides_there_and_taps_during_the_intro_on_the_own_lane_or_during_a_glide_are_dropped()
    {
        var session = fixture.Session;
        var stage = Start(session, "Space", runTutorial: false);
        var player = stage.Player;
        Assert.Equal(1, player.CurrentLine);

        // The vehicle starts in lane 1, so a tap on lane 0 would move it if the intro let taps
        // through.
        stage.TapLane(0);
        session.Step(5);
        Assert.False(player.IsMoving);
        Assert.Equal(1, player.CurrentLine);

        stage.WaitForPlay();
        stage.TapLane(1);
        session.Step(2);
        Assert.False(player.IsMoving);

        // Two lanes down in one glide of a second: the tilt is at its height half-way, back at rest at the end.
        stage.TapLane(2);
        Assert.True(player.IsMoving);
        session.StepSeconds(0.25f);
        // Comes a quarter of the way through the glide to lane 2. The three steps of 0.25, 0.25
        // and 0.55 seconds add up to 1.05, just past the glide's end.
        stage.TapLane(0);
        session.StepSeconds(0.25f);
        // Gliding towards lane 2 tilts the player to the negative side. The range is loose, 75 to
        // 105 percent of the target, because a frame seldom falls exactly on the peak.
        Assert.InRange(SignedZ(player.Transform), -player.RotationTarget * 1.05f, -player.RotationTarget * 0.75f);
        session.StepSeconds(0.55f);
        Assert.False(player.IsMoving);
        Assert.Equal(2, player.CurrentLine);
        Assert.Equal(player.Lines[2].Position.Y, player.Transform.Position.Y, 3);
        Assert.Equal(0f, SignedZ(player.Transform), 2);

        // The tap made during the glide was not kept for later.
        session.StepSeconds(1f);
        Assert.Equal(2, player.CurrentLine);
    }

    [Fact]
    public void A_symbol_is_collected_once_however_often_the_vehicle_touches_it()
    {
        var session = fixture.Session;
        var stage = Start(session, "Underwater", runTutorial: false);
        var factory = stage.Factory;
        stage.WaitForPlay();
        session.Step();
        var symbol = factory.ActiveSymbols.Single();
        Assert.True(symbol.IsCorrect);
        var vehicle = stage.Player.Vehicle!;

        // Stops the symbol's own movement, so it stays where it is put and only the vehicle's
        // moves decide when the two touch.
        symbol.SymbolController!.Pause();
        symbol.Transform.Position = vehicle.Transform.Position;
        session.Step(3);
        Assert.True(symbol.WasTouched);

        // The vehicle leaves the symbol and comes back while the symbol is still going away.
        var home = stage.Player.Transform.Position;
        // The vehicle is a child of the player, so moving the player carries it off the symbol and
        // back, which gives a second contact.
        stage.Player.Transform.Position = home + new Vector3(0f, 4f, 0f);
        session.Step(3);
        stage.Player.Transform.Position = home;
        session.Step(3);

        Assert.Equal(1, vehicle.CollectedCount);
        Assert.Equal(1, factory.CorrectSymbolsCollected);
        Assert.Equal(vehicle.CorrectLiteral, symbol.Value);
    }

    [Fact]
    public void A_wrong_letter_shakes_the_player_in_its_lane_but_not_during_a_glide()
    {
        var session = fixture.Session;
        var stage = Start(session, "Space", runTutorial: false);
        stage.WaitForPlay();
        var player = stage.Player;

        player.DamageVehicle();
        Assert.True(player.IsShaking);
        session.StepSeconds(0.6f);
        Assert.False(player.IsShaking);

        // The glide begins with the tap itself, so no frame is needed before the damage; a shake
        // is refused as long as the player is moving.
        stage.TapLane(0);
        player.DamageVehicle();
        Assert.False(player.IsShaking);
    }

    [Theory]
    [InlineData("Space", 0f, 0f, 0f)]
    [InlineData("Underwater", -0.7f, 1f, 0.15f)]
    public void The_rider_sits_where_its_placeholder_stood_moved_into_the_submarine_under_water(string type, float dx, float dy, float shrink)
    {
        var session = fixture.Session;
        var stage = Start(session, type, runTutorial: false);
        var character = stage.Scenario.CharacterFactory.Character!;
        // The expected place is reckoned from the player's position plus the layout's offset. In
        // space the rider stays there at full size; under water it moves by -0.7 and 1 and shrinks
        // to 1 - 0.15 = 0.85.
        var placeholder = stage.Player.Transform.Position + SymbolJourneyLayout.CharacterSetup;

        Assert.Equal(placeholder.X + dx, character.Transform.Position.X, 3);
        Assert.Equal(placeholder.Y + dy, character.Transform.Position.Y, 3);
        Assert.Equal(1f - shrink, character.Transform.LocalScale.X, 3);
        Assert.Equal(1f - shrink, character.Transform.LocalScale.Y, 3);
        // Rider and vehicle both hang on the player's transform, so a glide or a tilt moves them
        // together.
        Assert.Same(stage.Player.Transform, character.Transform.Parent);
        Assert.Same(stage.Player.Transform, stage.Player.Vehicle!.Transform.Parent);
    }

    [Fact]
    public void The_hint_hand_points_at_each_new_right_letter_until_its_count_is_used_up()
    {
        var session = fixture.Session;
        var stage = Start(session, "Underwater", runTutorial: true);
        var factory = stage.Factory;
        (factory.DelayMinSeconds, factory.DelayMaxSeconds) = (0.5f, 0.5f);
        var tutorial = session.Host.FindObjectOfType<TutorialController>()!;
        stage.WaitForPlay();

        // The vehicle catches nothing: each right letter floats past, and the next one takes the hand.
        stage.Player.Vehicle!.GetComponent<Collider2D>()!.Enabled = false;
        session.StepSeconds(20f);

        // Makes sure enough right letters went by to use up the hints. With a forcing count of 3
        // the bound is 18, while 20 seconds at half a second each bring about 40 symbols.
        Assert.True(factory.SymbolsSpawned > 3 * factory.GuaranteedCorrectSymbol * 2, $"{factory.SymbolsSpawned} spawned");
        Assert.Equal(tutorial.TutorialsCount, tutorial.TutorialsCounter);
        Assert.False(tutorial.IsTutorialAllowed());
    }

    [Theory]
    [InlineData("Space", 1024, 768)]
    [InlineData("Underwater", 1280, 720)]
    public void The_hint_hand_is_drawn_whole_on_the_screen(string type, int width, int height)
    {
        var session = fixture.Session;
        var screen = Screen.Of(session.Host);
        var (oldWidth, oldHeight) = (screen.Width, screen.Height);
        // Set before Start so that the scene is built for this size; the old size is put back in
        // the finally block even when a check fails, since later tests share the screen.
        screen.SetSize(width, height);
        try
        {
            var stage = Start(session, type, runTutorial: true);
            (stage.Factory.DelayMinSeconds, stage.Factory.DelayMaxSeconds) = (0.5f, 0.5f);
            stage.WaitForPlay();
            stage.Player.Vehicle!.GetComponent<Collider2D>()!.Enabled = false;
            var view = Camera.AllCameras(session.Host).Single(c => c.Name == TutorialRig.CameraName);
            var hands = new List<TapTutorialHand>();
            var shown = 0;
            for (var frame = 0; frame < 60 * 12; frame++)
            {
                session.Step();
                session.Host.FindObjectsOfType(hands);
                foreach (var hand in hands.Where(h => !h.IsStopped))
                {
                    shown++;
                    var pictures = new List<SpriteRenderer>();
                    hand.GetComponentsInChildren(pictures);
                    foreach (var picture in pictures.Where(p => p.Sprite is not null))
                    {
                        // In viewport coordinates the screen is 1 wide, so a right edge above 1 is
                        // cut off. The check runs on each of the 720 frames for the hands not
                        // stopped.
                        var right = view.WorldToViewportPoint(picture.Bounds.Max);
                        Assert.True(right.X <= 1f, $"frame {frame}: the hand's {picture.Name} reaches {right.X:0.00} of the screen's width");
                    }
                }
            }

            // Without this the test would pass if no hand ever appeared, as the checks inside the
            // loop would not run.
            Assert.True(shown > 0, "no hand was shown");
        }
        finally
        {
            screen.SetSize(oldWidth, oldHeight);
        }
    }

    /// <summary>
    /// Looks up the scenario of an earlier test before running the scene and hands it to Attach, so
    /// the stage can tell the new journey from the old one; on the session's first run there is
    /// none. On return the journey has begun, but the intro may still be running.
    /// </summary>
    private static SymbolJourneyStage Start(GameSession session, string type, bool runTutorial)
    {
        var previous = session.Host.FindObjectOfType<SymbolJourneyScenario>();
        _ = session.RunGameScene(SymbolJourneyScene.Name, new EduGameArgs("К", Task, type, "FindSymbolRu", 1, 0, 1, runTutorial));
        var stage = new SymbolJourneyStage(session);
        stage.Attach(previous);
        session.StepUntil(() => stage.Scenario.HasBegun, "the journey to begin");
        return stage;
    }

    /// <summary>
    /// Turns an angle read as 0 to 360 into one around zero: 350 becomes -10, while 10 stays 10.
    /// Without it a small tilt to the negative side would read as nearly a full turn.
    /// </summary>
    private static float SignedZ(Transform transform)
    {
        var z = transform.EulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z;
    }

    /// <summary>What of a row would fail the journey: the letter first, then other letters of its alphabet, all different, in a journey of the scene, every picture of the letter drawn and voiced.</summary>
    [Theory]
    [InlineData("Space", "К", "К Д Е", "ru", true, true, null)]
    [InlineData("Underwater", "M", "M A B", "en", true, true, null)]
    [InlineData("space", "К", "К Д Е", "ru", true, true, "the journey \"space\" is none of the scene's")]
    [InlineData("Space", "1", "1 2", null, true, true, "the letter \"1\" belongs to neither alphabet")]
    [InlineData("Space", "К", "Д К Е", "ru", true, true, "does not begin with the letter К")]
    [InlineData("Space", "К", "К", "ru", true, true, "is not the letter and other, different letters")]
    [InlineData("Space", "К", "К Д К", "ru", true, true, "is not the letter and other, different letters")]
    [InlineData("Space", "К", "К D", "ru", true, true, "is not the letter and other, different letters")]
    [InlineData("Space", "К", "К  Д", "ru", true, true, "is not the letter and other, different letters")]
    [InlineData("Space", "К", "К Д Е", "ru", false, true, "the word \"кит\" has no ru clip")]
    [InlineData("Space", "К", "К Д Е", "ru", true, false, "the picture of \"кот\" is not drawn")]
    public void The_game_names_what_would_fail_a_task(string type, string letter, string task, string? language, bool voiced, bool drawn, string? problem)
    {
        // A null problem means the task must pass. The content holds two words for К and one for
        // M, so a missing clip or picture shows up only for words of the task's letter. Journey
        // names are matched by exact case, and the double blank in "К  Д" counts as a fault of the
        // row.
        Assert.True(new WordPictureContent(voiced, drawn, ("К", "кот"), ("К", "кит"), ("M", "moon")).Names(new SymbolJourneyGame(), new MiniGameTask(SymbolJourneyScene.Name, new EduGameArgs(letter, task, type, "Letter", 1, 0, 1, false), language), problem, out var named), named);
    }
}
