/*
 * Plays letter puzzle rounds from their scene inside a game session and checks what a round takes
 * from its arguments, what it takes from the save, and how it answers drops and idling. Args
 * builds the round's arguments, RunGameScene starts it, and LetterPuzzleStage waits for the
 * scattered pieces before a test drags them. For a part, Transform is its place in the letter,
 * while CorrectReceiverTransform is the piece the finger moves. Timing tests depend on the order
 * and length of their steps, because a drag restarts the idle count-down.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LetterPuzzle;
using EduTumbli.PlayerData.Puzzle;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.Puzzle.LetterPuzzle;

/// <summary>A letter puzzle round from its scene: the characters and pattern of a run, the count of correct drops, the hand, the idle help, a bad theme.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LetterPuzzleRoundTests : IDisposable
{
    /// <summary>
    /// The session is started on this folder, and a new one for each test keeps saved pattern
    /// indices from carrying over between tests.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_run_shows_the_next_pair_of_characters_and_the_fourth_starts_over()
    {
        using var session = GameSession.Start(_folder.Path);
        var pairs = new List<string>();
        LetterPuzzleScenario? last = null;
        for (var run = 1; run <= 5; run++)
        {
            session.RunGameScene(LetterPuzzleScene.Name, Args("К", run));
            // The previous run's scenario can still be found after the new scene is asked for, so
            // the wait also demands a different instance, and a background, before the characters
            // are read.
            session.StepUntil(() => session.Host.FindObjectOfType<LetterPuzzleScenario>() is { IntroCutsceneChapter.Background: not null } s && s != last, "the next run");
            last = session.Host.FindObjectOfType<LetterPuzzleScenario>()!;
            var intro = last.IntroCutsceneChapter!;
            pairs.Add($"{intro.CharacterIndex}:{Name(intro.CharacterControllerBack!)},{Name(intro.CharacterControllerFront!)}");
            session.StepSeconds(1f);
        }

        // The index moves by two for each run and wraps at six: run 3 gives 4, and run 4 gives 6,
        // which wraps to 0.
        Assert.Equal(["0:Character1,Character2", "2:Character3,Character4", "4:Character5,Character6", "0:Character1,Character2", "2:Character3,Character4"], pairs);
    }

    [Fact]
    public void Rounds_of_a_theme_take_its_patterns_in_turn_also_when_each_is_left_at_once()
    {
        using var session = GameSession.Start(_folder.Path);
        var save = session.Resolve<PuzzleUserSave>();
        var patterns = new List<string>();
        LetterPuzzleScenario? last = null;
        for (var round = 0; round < 4; round++)
        {
            // The run index stays 1 in all four rounds, so a change of pattern can come from the
            // save alone and not from the arguments.
            session.RunGameScene(LetterPuzzleScene.Name, Args("О", 1));
            session.StepUntil(() => session.Host.FindObjectOfType<LetterPuzzleScenario>() is { IntroCutsceneChapter.Background: not null } s && s != last, "the next round");
            last = session.Host.FindObjectOfType<LetterPuzzleScenario>()!;
            patterns.Add(last.LetterPuzzleChapter!.Payload!.Pattern);

            // Left in its intro, before a piece is placed.
            session.StepSeconds(1f);
        }

        var toys = LetterPuzzleScene.Patterns[BackgroundType.Toys].Select(p => LetterPuzzleScene.Pictures + p).ToList();
        Assert.Equal([toys[0], toys[1], toys[2], toys[0]], patterns);
        // The stored index goes 0, 1, 2, 0 as the rounds begin and stands at 1 after the fourth,
        // though no round was finished.
        Assert.Equal(1, save.GetPatternIndex("Toys").Index);
    }

    [Fact]
    public void A_saved_pattern_index_past_the_list_wraps_and_the_stored_index_runs_back_to_0_after_2()
    {
        // With two patterns, index 2 wraps to 0 and gives "a". The wrap is needed because the
        // stored index runs through 0, 1 and 2 whatever the length of the list.
        var container = new PatternsContainer(BackgroundType.Farm, ["a", "b"]);
        Assert.Equal("a", container.GetSpriteFromIndex(2));

        using var session = GameSession.Start(_folder.Path);
        var save = session.Resolve<PuzzleUserSave>();
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            seen.Add(save.GetPatternIndex("Farm").Index);
            save.IncrementPatternIndex("Farm");
        }

        Assert.Equal([0, 1, 2, 0], seen);
    }

    [Fact]
    public void The_puzzle_completes_on_its_last_correct_drop_and_wrong_drops_count_nothing_nor_stop_the_hand()
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(LetterPuzzleScene.Name, Args("Ш", 1, tutorial: true));
        var stage = new LetterPuzzleStage(session);
        stage.WaitForPieces();
        var parts = stage.Parts;
        Assert.True(Hand(session), "the hand shows the first move");

        // The last piece's place is the wrong target here, so its shape must differ from the first
        // piece's: a free place of the same shape would accept the drop.
        stage.Drop(parts[0], parts[^1]);
        Assert.True(parts[0].DragCollider.Enabled);
        Assert.Equal(0, stage.Puzzle.model.CompleteProgress);
        Assert.True(Hand(session), "a wrong drop leaves the hand");

        // The wrong piece went back where it lay beside the puzzle.
        Assert.Equal(parts[0].OriginPoint!.Position, parts[0].dragDropPosition.position);

        stage.DropHome(parts[0]);
        Assert.False(Hand(session), "the first correct drop stops the hand");
        // The first piece is already home and the last is held back, so the promise is checked
        // with exactly one piece missing.
        foreach (var part in parts.Skip(1).SkipLast(1))
        {
            stage.DropHome(part);
        }

        Assert.False(stage.Puzzle.PuzzleComplete.promise.GetAwaiter().IsCompleted);
        stage.DropHome(parts[^1]);
        Assert.True(stage.Puzzle.PuzzleComplete.promise.GetAwaiter().IsCompleted);
        Assert.Equal(parts.Length, stage.Puzzle.model.CompleteProgress);
        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult().Result);
    }

    [Fact]
    public void Idle_after_a_drag_the_pieces_still_to_place_hop_one_after_another_every_five_seconds()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(LetterPuzzleScene.Name, Args("Т", 1));
        var stage = new LetterPuzzleStage(session);
        stage.WaitForPieces();
        var parts = stage.Parts;

        stage.DropHome(parts[0]);
        // Pieces may have hopped before this point, so later counts are compared with this
        // baseline and not with zero.
        var before = parts.Select(p => p.Animator!.Bounces).ToList();
        session.StepSeconds(4.5f);
        Assert.Equal(before, parts.Select(p => p.Animator!.Bounces));
        // 4.5 and 0.7 seconds make 5.2, just past the five second limit. The first piece is
        // placed, so the hops begin with the second.
        session.StepSeconds(0.7f);
        Assert.Equal(before[1] + 1, parts[1].Animator!.Bounces);
        Assert.Equal(0, parts[0].Animator!.Bounces);
        // The hops are staggered by half a second, so this allows that much for each piece still
        // to place.
        session.StepSeconds(0.5f * (parts.Length - 1));
        Assert.All(parts.Skip(1), p => Assert.Equal(before[Array.IndexOf(parts, p)] + 1, p.Animator!.Bounces));

        // A drag started and ended restarts the count-down from the full five seconds.
        session.StepSeconds(3f);
        stage.Drop(parts[1], parts[^1]);
        // Without the restart the next hops would be due by now, as 3 and 4.3 seconds exceed five.
        // Counted from the drop, 4.3 is still too early and the further second brings the hop.
        session.StepSeconds(4.3f);
        Assert.All(parts.Skip(1), p => Assert.Equal(before[Array.IndexOf(parts, p)] + 1, p.Animator!.Bounces));
        session.StepSeconds(1f);
        Assert.Equal(before[1] + 2, parts[1].Animator!.Bounces);
    }

    [Theory]
    [InlineData("B")]
    [InlineData("А")]
    [InlineData("Ж")]
    public void A_piece_dropped_on_its_pale_place_is_taken_though_another_places_middle_lies_nearer(string letter)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(LetterPuzzleScene.Name, Args(letter, 1));
        var stage = new LetterPuzzleStage(session);
        stage.WaitForPieces();
        var parts = stage.Parts;

        // Each piece off its place's middle by 0.4 of a stroke towards the nearest other place's
        // middle, placed or not: it still covers its own pale shape, and is taken at the first try.
        var refused = 0;
        // Subscribed before the first drag, so a refusal is counted even if the piece were
        // accepted later.
        stage.Puzzle.model.OnPartAnswer += correct => refused += correct ? 0 : 1;
        foreach (var part in parts)
        {
            // This is the middle of the part's place in the letter, not of the loose piece lying
            // beside it.
            var home = part.Transform.Position;
            var other = parts.Where(p => p != part).MinBy(p => Vector3.Distance(p.Transform.Position, home))!.Transform.Position;
            // Two places can share a middle, and normalizing the zero vector between them would
            // give NaN, so the shift then goes along x. Otherwise a place at (0, 0) with its
            // neighbour at (2, 0) gets its piece at (0.4, 0).
            var towards = other == home ? Vector3.UnitX : Vector3.Normalize(other - home);
            session.Drag(part.CorrectReceiverTransform.SceneObject, home + (towards * 0.4f));
            session.StepSeconds(0.4f);
            Assert.True(part.IsPlaced, $"{part.Name} of \"{letter}\" taken on its place");
        }

        Assert.Equal(0, refused);
        Assert.True(stage.Puzzle.PuzzleComplete.promise.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_piece_is_taken_by_a_free_place_of_its_shape_and_that_places_piece_by_the_one_it_left_but_not_by_a_taken_or_other_place()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(LetterPuzzleScene.Name, Args("Ш", 1));
        var stage = new LetterPuzzleStage(session);
        stage.WaitForPieces();
        var parts = stage.Parts;
        // Takes the first two different parts of equal shape. First throws if there are none, so
        // the letter must have at least two like strokes, and one unlike them for the refused
        // drop.
        var (a, b) = parts.SelectMany(x => parts.Where(y => y != x && PuzzlePlaces.SameShape(x.Shape, y.Shape)).Select(y => (x, y))).First();
        // Both places are noted before anything moves, because the pieces are then dropped
        // crosswise: a on b's place and b on a's.
        var (aHome, bHome) = (a.Transform.Position, b.Transform.Position);
        var unlike = parts.First(p => !PuzzlePlaces.SameShape(p.Shape, a.Shape));

        // On a place of another shape: refused, back beside the letter.
        stage.Drop(a, unlike);
        Assert.False(a.IsPlaced);
        Assert.Equal(a.OriginPoint!.Position, a.dragDropPosition.position);

        session.Drag(a.CorrectReceiverTransform.SceneObject, bHome);
        session.StepSeconds(0.4f);
        Assert.True(a.IsPlaced, "taken by the other place of its shape");
        Assert.Equal(bHome, a.dragDropPosition.position);

        // The place taken takes nothing more; the one left takes the other piece.
        session.Drag(b.CorrectReceiverTransform.SceneObject, bHome);
        session.StepSeconds(0.4f);
        Assert.False(b.IsPlaced);
        session.Drag(b.CorrectReceiverTransform.SceneObject, aHome);
        session.StepSeconds(0.4f);
        Assert.True(b.IsPlaced);
        Assert.Equal(aHome, b.dragDropPosition.position);
        // Swapped pieces count as correct, and the two refused drops add nothing.
        Assert.Equal(2, stage.Puzzle.model.CompleteProgress);
    }

    [Fact]
    public void A_child_idle_from_the_start_or_holding_a_piece_still_is_shown_where_the_next_or_held_piece_goes()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(LetterPuzzleScene.Name, Args("Т", 1));
        var stage = new LetterPuzzleStage(session);
        stage.WaitForPieces();
        var parts = stage.Parts;

        // Idle before any drag: the first piece's place flashes and the pieces hop.
        session.StepSeconds(5.5f);
        // 5.5 seconds is past the limit but short of a second round, so the count is exactly one.
        // Only the first piece's place flashes, though the other pieces hop in their turn.
        Assert.Equal(1, parts[0].Animator!.PlaceShows);
        Assert.Equal(1, parts[0].Animator!.Bounces);
        Assert.All(parts.Skip(1), p => Assert.Equal(0, p.Animator!.PlaceShows));

        // A piece held still, away from every place, for the same time: its own place flashes; nothing hops meanwhile.
        session.StepSeconds(0.5f * parts.Length);
        // The last piece's place has not flashed yet, as checked above, so a count of one must
        // come from the hold.
        var held = parts[^1];
        var bounces = parts.Select(p => p.Animator!.Bounces).ToList();
        var aside = new Vector3(0f, -4.8f, 0f);
        // Repeating one point 360 times keeps the finger down without moving it for longer than
        // the five second limit.
        session.DragAlong(held.CorrectReceiverTransform.SceneObject, Enumerable.Repeat(aside, 60 * 6));
        Assert.Equal(1, held.Animator!.PlaceShows);
        Assert.Equal(bounces, parts.Select(p => p.Animator!.Bounces));
        Assert.False(held.IsPlaced);
    }

    /// <summary>
    /// What the pieces must stay clear of at 4:3 (1024 × 768, ±7.2 × ±5.4 world units), measured on
    /// the screen: the exit button at the top left and the shelves high on both sides of the backgrounds.
    /// </summary>
    private static readonly (string Name, Vector2 Min, Vector2 Max)[] KeepClear =
    [
        ("exit button", new(-6.9f, 4.05f), new(-5.85f, 5.1f)),
        ("left shelf", new(-8.8f, 1.8f), new(-5.3f, 3.8f)),
        ("right shelf", new(5.3f, 1.8f), new(8.8f, 3.8f)),
    ];

    [Theory]
    [InlineData("Ж")]
    [InlineData("Щ")]
    [InlineData("W")]
    public void The_scattered_pieces_lie_inside_the_4x3_screen_clear_of_the_exit_button_and_the_shelves(string letter)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(LetterPuzzleScene.Name, Args(letter, 1));
        var stage = new LetterPuzzleStage(session);
        stage.WaitForPieces();

        foreach (var part in stage.Parts)
        {
            var piece = part.CorrectReceiverTransform;
            // Half the piece's size on screen: a size of 2 at scale 0.5 reaches 0.5 to either side
            // of the middle. The x scale serves both axes.
            var half = part.dragDropPosition.Size * piece.LocalScale.X / 2f;
            var (min, max) = (new Vector2(piece.Position.X, piece.Position.Y) - half, new Vector2(piece.Position.X, piece.Position.Y) + half);
            Assert.True(min.X >= -7.2f && max.X <= 7.2f && min.Y >= -5.4f && max.Y <= 5.4f, $"{part.Name} of \"{letter}\" at {min}–{max} inside the 4:3 screen");
            foreach (var (name, from, to) in KeepClear)
            {
                // Two boxes overlap when they overlap on both axes. The comparisons are strict, so
                // a piece that just touches an edge passes.
                Assert.False(min.X < to.X && max.X > from.X && min.Y < to.Y && max.Y > from.Y, $"{part.Name} of \"{letter}\" at {min}–{max} over the {name}");
            }
        }
    }

    /// <summary>
    /// The second row differs from a real theme only in its capital, so theme names are matched
    /// with regard to case.
    /// </summary>
    [Theory]
    [InlineData("Space", "Background type Space not found")]
    [InlineData("toys", "Background type toys not found")]
    public void A_theme_that_names_no_background_ends_the_round_failed_with_one_line(string type, string line)
    {
        using var session = GameSession.Start(_folder.Path);
        var save = session.Resolve<PuzzleUserSave>();

        // The arguments are built here because Args fixes the theme to Toys.
        var result = session.RunGameScene(LetterPuzzleScene.Name, new EduGameArgs("А", "А", type, "Letter", 1, 0, 1, false)).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // Exactly one entry of error level or above may carry the message, so a failure logged
        // twice would fail the test.
        Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error && e.Message.Contains(line, StringComparison.Ordinal));
        // A round that fails on its theme must not use up a pattern.
        Assert.Equal(0, save.GetPatternIndex(type).Index);
    }

    /// <summary>
    /// Instantiated characters carry a "(Clone)" suffix, removed here so that the expected pairs
    /// can use the plain names.
    /// </summary>
    private static string Name(PuzzleCharacter place) => place.Character!.Name.Replace("(Clone)", "", StringComparison.Ordinal);

    /// <summary>Whether the scene's tutorial shows a hand now (a stopped one may still be fading out).</summary>
    private static bool Hand(GameSession session) => session.Find<TutorialController>().ShownCount > 0;

    /// <summary>
    /// The theme is Toys, whose three patterns the turn-taking test relies on. The hand is off
    /// unless asked for, so it does not show in the other tests.
    /// </summary>
    private static EduGameArgs Args(string letter, int gameRunIndex, bool tutorial = false) => new(letter, letter, "Toys", "Letter", gameRunIndex, 0, 1, tutorial);
}
