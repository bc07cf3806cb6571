using Tumbli.TestKit;
using Tumbli.TestKit.Games;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// The letter games of "А" as the window walks play them, each from its tile on the letter's
/// screen to the end of its round: the letter coloured, the fruits tapped, the cake's rings turned
/// and the cake eaten. Each hands back its run, to be finished through its end bubbles.
/// </summary>
internal static class ChildRounds
{
    public const string Alphabet = "Russian";
    public const string Letter = "А";

    public static GameRun ColoringSymbol(MenuWalk walk) => Play(walk, "ColoringSymbol", () =>
    {
        var stage = new ColoringStage(walk.Session);
        stage.Attach();
        stage.FillAll();
        walk.Seconds(0.8f);
    });

    public static GameRun TapFruits(MenuWalk walk) => Play(walk, "TapFruits", () =>
    {
        var stage = new TapFruitsStage(walk.Session);
        stage.Attach();
        for (var count = stage.Scenario.FruitsLeft; count > 0; count--)
        {
            stage.TapAFruit();
        }
    });

    public static GameRun CirclePuzzle(MenuWalk walk) => Play(walk, "CirclePuzzle", () =>
    {
        var stage = new CirclePuzzleStage(walk.Session);
        stage.WaitForTurning();
        for (var i = 0; i < stage.Circle.Circles.Length; i++)
        {
            stage.Turn(i, 0f);
            walk.Seconds(0.6f);
        }

        walk.Session.StepUntil(() => stage.Puzzle.BounceEnabled, "the whole cake to be bitten", MenuWalk.Patience);
        for (var i = 0; i < stage.Puzzle.BiteMasks.Length; i++)
        {
            stage.Bite(i);
            walk.Seconds(0.3f);
        }
    });

    private static GameRun Play(MenuWalk walk, string id, Action round)
    {
        var game = walk.StartLetterGame(id, Alphabet, Letter);
        game.WaitForRound(0);
        round();
        return game;
    }
}
