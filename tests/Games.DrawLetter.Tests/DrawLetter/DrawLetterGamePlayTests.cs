/*
 * Plays the whole DrawLetter game from its tile, with PlayThrough handing each round to a callback
 * that picks the moves by the round's index. The first round draws the letter with the given
 * brush, the second dresses the character and the last paints with water. The brush index is the
 * thread through all three: it is tapped once in the first round, and the later rounds check that
 * their colour set has that same paint colour.
 */
using System.Numerics;
using EduTumbli.EduGames.DrawLetter;
using Galvor.Framework.Tests.Support;
using Tumbli.Games.Tests.WaterDrawing;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.DrawLetter;

/// <summary>
/// The DrawLetter game as a tap on its tile starts it: the letter drawn in a picked colour, dressed,
/// and its word's picture revealed with water, then back to the main menu with the game counted and read back by the next start.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DrawLetterGamePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Russian", "Д", 4)]
    [InlineData("English", "G", 1)]
    public void The_three_scenes_are_played_in_the_colour_picked_first_and_the_game_returns_to_the_main_menu(string alphabet, string letter, int brush)
    {
        var game = PlayThrough.LetterGame(_folder.Path, "DrawLetter", alphabet, letter, round =>
        {
            switch (round.Index)
            {
                case 0:
                    Draw(round.Session, letter, brush);
                    break;
                case 1:
                    Dress(round.Session, brush);
                    break;
                default:
                    Paint(round.Session, brush);
                    break;
            }
        });

        // The list is compared in order, so a scene that is skipped, repeated or played out of
        // turn fails here.
        Assert.Equal([DrawSymbolScene.Name, DressingScene.Name, WaterDrawingScene.Name], game.Rounds.Select(r => r.Scene));
    }

    private static void Draw(GameSession session, string letter, int brush)
    {
        var draw = new DrawSymbolStage(session);
        // The scene is already running, so the stage attaches to it; Start would run the scene a
        // second time.
        draw.Attach();
        draw.PickBrush(brush);
        foreach (var stroke in draw.Strokes())
        {
            draw.Trace(stroke);
            session.StepUntil(() => stroke.Fill!.FinishAmount >= 1f, $"{stroke.Name} of {letter} to be traced");
        }
    }

    private static void Dress(GameSession session, int brush)
    {
        var dressing = session.WaitFor<DressingScenario>();
        session.StepUntil(() => dressing.IsDressing, "the character to be ready for dressing");
        // No brush is picked in this scene, so a match here shows that the colour came over from
        // the drawing round.
        Assert.Equal(LetterColorSets.Paints[brush], dressing.ColorSet!.PaintColor);
        var slot = dressing.AccessorySpawners[0];
        // The accessory is a child of its spawner, so GetChild(0) below is valid only once the
        // slot has one.
        session.StepUntil(() => slot.Transform.ChildCount > 0, "an accessory to be offered");
        session.StepSeconds(0.6f);
        // The drop point is aimed at with an offset of 0.6 units upwards, then the complete button
        // ends the round.
        session.Drag(slot.Transform.GetChild(0).SceneObject, dressing.Character!.AccessoryDropPoint!.Transform.Position + new Vector3(0f, 0.6f, 0f));
        session.Tap(dressing.CompleteButton!.SceneObject);
    }

    private static void Paint(GameSession session, int brush)
    {
        // The full name is needed because plain WaterDrawing would resolve to the sibling test
        // namespace Tumbli.Games.Tests.WaterDrawing.
        var water = session.WaitFor<EduTumbli.EduGames.DrawLetter.WaterDrawing>();
        session.StepUntil(() => water.IsEnabled, "the page to take the brush");
        Assert.Equal(LetterColorSets.Paints[brush], session.WaitFor<WaterDrawingScenario>().ColorSet!.PaintColor);
        WaterDrawingPlayTests.PaintUntilRevealed(session, water);
    }
}
