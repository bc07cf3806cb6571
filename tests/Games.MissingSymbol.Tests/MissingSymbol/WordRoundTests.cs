/*
 * Runs single word scenes, without the rounds before them, and drags letters as a child would.
 * Each test opens a session on its own temporary folder, starts one round through SceneBus and
 * waits for the word before touching a letter. The outcome is read from the bus counts, from the
 * round's own state and from where the letters are. Where a test does not look at the counts, it
 * drops the SceneBus that Start returns.
 */
using System.Numerics;
using EduTumbli.EduGames.MissingSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.MissingSymbol;

/// <summary>A word round on its own: what the gap does with each letter, and the end of the round.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WordRoundTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_wrong_letter_on_the_gap_is_answered_swings_home_and_the_round_goes_on()
    {
        using var session = GameSession.Start(_folder.Path);
        var scene = SceneBus.Start(session, "Russian", "К", 1);
        var player = new MissingSymbolPlayer(session);
        var round = player.WaitForWord();
        var wrong = player.Wrong(round);
        // Home is noted before the drag, so the later comparison does not hang on anything the
        // drop changes.
        var home = wrong.SymbolAnimator!.DefaultPosition;

        player.DropOnGap(round, wrong);

        // A wrong letter on the gap sends two events, one for the answer and one for the way home.
        Assert.Equal((1, 1, 0), (scene.Sent<WrongEvent>(), scene.Sent<ReturnEvent>(), scene.Sent<RightEvent>()));
        Assert.True(SceneBus.IsIn(round.Animal!.Animator!.Animator!, "No"), "the animal shakes its head");
        // By now the swing must have died down; the 0.05 allowed below leaves room for the small
        // rest of the movement.
        session.StepSeconds(1.2f);
        Assert.True(Vector3.Distance(home, wrong.Transform.Position) < 0.05f, $"the letter swung home to {wrong.Transform.Position}, not {home}");
        Assert.False(round.IsFinished);
        // The letter must be free to take again, or a child could not try it a second time.
        Assert.True(wrong.Drag!.IsEnabled);
    }

    [Fact]
    public void The_hand_goes_as_soon_as_the_child_takes_a_letter_and_stays_away_while_it_is_held()
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "Russian", "К", 1);
        var player = new MissingSymbolPlayer(session);
        var round = player.WaitForWord();
        // The hand has to be seen first, otherwise a count of zero after the grab would also pass
        // if it had never come.
        session.StepUntil(() => SceneBus.Hands<DragDropTutorialHand>(session) == 1, "the drag hand to show");
        var letter = player.Wrong(round);

        session.DragAndHold(letter.SceneObject, [letter.Transform.Position + new Vector3(0.3f, 0.3f, 0f), letter.Transform.Position + new Vector3(-1f, 1f, 0f)]);
        Assert.Equal(0, SceneBus.Hands<DragDropTutorialHand>(session));
        // The letter is still held through these four seconds, so a hand that came back after a
        // pause would be caught.
        session.StepSeconds(4f);
        Assert.Equal(0, SceneBus.Hands<DragDropTutorialHand>(session));
        session.Lift();
        // The round must still be playable after the held letter is let go, so it is finished with
        // the right one.
        player.DropOnGap(round, player.Right(round));
        Assert.True(round.IsFinished);
    }

    [Fact]
    public void The_right_letter_let_go_beside_the_gap_only_goes_home()
    {
        using var session = GameSession.Start(_folder.Path);
        var scene = SceneBus.Start(session, "English", "B", 2);
        var player = new MissingSymbolPlayer(session);
        var round = player.WaitForWord();
        var right = player.Right(round);

        // Letting go 1.3 units below the gap misses it, so the letter is not judged: it returns,
        // and neither a right nor a wrong answer is sent.
        session.Drag(right.SceneObject, round.Drop!.Transform.Position + new Vector3(0f, -1.3f, 0f));

        Assert.Equal((0, 1, 0), (scene.Sent<WrongEvent>(), scene.Sent<ReturnEvent>(), scene.Sent<RightEvent>()));
        Assert.False(round.IsFinished);
    }

    [Fact]
    public void Taking_a_letter_again_while_it_swings_home_stops_the_swing_where_it_is()
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "Russian", "М", 1);
        var player = new MissingSymbolPlayer(session);
        var round = player.WaitForWord();
        var letter = player.Wrong(round);
        session.Drag(letter.SceneObject, letter.Transform.Position + new Vector3(-2f, 1.5f, 0f));
        // Short enough to catch the letter in the middle of its swing.
        session.StepSeconds(0.2f);
        var caught = letter.Transform.Position;

        // The pointer events go straight to the letter's drag, at the very place where it is, so
        // the grab itself moves nothing and any later movement could only come from the swing.
        letter.Drag!.OnPointerDown(session.PointerAt(caught));
        letter.Drag.OnBeginDrag(session.PointerAt(caught));
        session.StepSeconds(0.5f);

        Assert.True(Vector3.Distance(caught, letter.Transform.Position) < 1e-3f, $"the letter went on from {caught} to {letter.Transform.Position}");
    }

    [Fact]
    public void Once_the_right_letter_is_in_the_word_is_whole_no_letter_can_be_taken_and_the_rounds_lamp_lights()
    {
        using var session = GameSession.Start(_folder.Path);
        // Round 2 is started on its own at play 2: the round number decides which lamps are lit,
        // the play number the reward's variant.
        var scene = SceneBus.Start(session, "English", "T", 2, play: 2);
        var player = new MissingSymbolPlayer(session);
        var round = player.WaitForWord();
        var bar = round.ProgressController!.ProgressBar!;
        // Before the answer only the first round's lamp is lit, as the second is still being
        // played.
        Assert.Equal([true, false, false], bar.ProgressPoints.Select(p => p.boolValue));

        player.DropOnGap(round, player.Right(round));

        Assert.Equal(1, scene.Sent<RightEvent>());
        Assert.False(round.Raycaster!.Enabled, "input is off for good");
        // With the raycaster off the scripted pointer can no longer pick up a letter, and the
        // session reports that by throwing.
        Assert.Throws<SessionStepException>(() => session.Drag(player.Wrong(round).SceneObject, round.Drop!.SceneObject));
        // The lamps and the reward are read only after the scene has given its result, since they
        // change during the closing steps.
        Assert.True(scene.Run.WaitForResult(1800).Completed);
        // The letters are joined in upper case on both sides, because the case of the hung letter
        // may differ from that of the word.
        Assert.Equal(round.Word.ToUpperInvariant(), string.Concat(round.Symbols.Select(s => char.ToUpperInvariant(s.Character))));
        Assert.Equal([true, true, false], bar.ProgressPoints.Select(p => p.boolValue));
        // The variant is the play count modulo three, and 2 modulo 3 is 2.
        Assert.Equal(2, scene.Config.RewardVariant);
    }

    [Fact]
    public void The_third_round_starts_with_the_first_two_lamps_lit()
    {
        using var session = GameSession.Start(_folder.Path);
        SceneBus.Start(session, "Russian", "Д", 3);
        var round = new MissingSymbolPlayer(session).WaitForWord();

        Assert.Equal([true, true, false], round.ProgressController!.ProgressBar!.ProgressPoints.Select(p => p.boolValue));
    }
}
