/*
 * Plays whole classic puzzle games through PlayThrough.LetterGame, which calls back with the
 * running round so that the test can make its moves. Both tests open the gift with three taps
 * through PuzzleClassicStage and finish with PlaceEveryPart; the second first makes a child's
 * mistakes and shows that they do not block the end.
 */
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Puzzle.PuzzleClassic;

/// <summary>The classic puzzle played from the letter screen's tile to the end, by the finger only.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PuzzleClassicPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Russian", "М")]
    [InlineData("English", "B")]
    public void The_gift_tapped_open_and_every_part_dragged_home_ends_the_game_back_at_the_main_menu(string alphabet, string letter)
    {
        PlayThrough.LetterGame(_folder.Path, "PuzzleClassic", alphabet, letter, round =>
        {
            var stage = new PuzzleClassicStage(round.Session);
            stage.WaitForGift();
            for (var i = 0; i < 3; i++)
            {
                stage.TapGift();
            }

            PlaceEveryPart(stage);

            // The parts' locking and unlocking is no news for the child's log.
            Assert.DoesNotContain(round.Session.Host.Log.Entries, e => e.Message.Contains("SetInteractable", StringComparison.Ordinal));
        });
    }

    [Theory]
    [InlineData("Russian", "Ф")]
    [InlineData("English", "D")]
    public void Taps_beside_the_gift_wrong_drops_and_idling_still_finish_the_game(string alphabet, string letter)
    {
        PlayThrough.LetterGame(_folder.Path, "PuzzleClassic", alphabet, letter, round => PlayWrongFirst(round.Session));
    }

    private static void PlayWrongFirst(GameSession session)
    {
        var stage = new PuzzleClassicStage(session);
        stage.WaitForGift();
        // A point away from the gift: the count must stay 0, or the three taps below would be one
        // too many.
        session.TapAt(new System.Numerics.Vector3(-6f, 3f, 0f));
        Assert.Equal(0, stage.Gift.CurrentTapCount);
        for (var i = 0; i < 3; i++)
        {
            stage.TapGift();
        }

        var first = stage.WaitForOfferedPart();
        // Any other pair will do as the wrong place, since only a part's own place may pair it.
        var wrong = stage.Pairs().First(p => p != first);
        stage.Drop(first, wrong);
        Assert.False(first.Paired);

        // A part let go where it was taken, and a while of doing nothing.
        session.Tap(first.DragController.SceneObject);
        session.StepSeconds(6f);
        PlaceEveryPart(stage);
    }

    private static void PlaceEveryPart(PuzzleClassicStage stage)
    {
        // The board has 2x2 parts and none may be paired yet. WaitForOfferedPart passes over
        // paired parts, so each turn gets a new one, and the panel refills as slots are freed.
        for (var i = 0; i < 4; i++)
        {
            var pair = stage.WaitForOfferedPart();
            stage.Drop(pair, pair);
            Assert.True(pair.Paired, $"part {pair.DragController.ID} on its place");
        }
    }
}
