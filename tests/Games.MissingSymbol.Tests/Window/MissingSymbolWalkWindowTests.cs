/*
 * Drives one complete play through the real window at two screen sizes, using the walk for pauses
 * and shots and the player helper for the moves inside the game. The stages must come in the
 * game's own order, because each wait looks for the next scene or stage to appear after the last
 * action finished the one before. Most of the checking lies in those waits; the assertions at the
 * end cover the result, the saved pass and the log.
 */
using EduTumbli.EduGames.MissingSymbol;
using EduTumbli.MetaGame.MainMenu.Letters;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.MissingSymbol;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// MissingSymbol played in the program's window as a child plays it, with a scripted mouse, from
/// the letter screen of "Л": an animal chosen, a wrong letter and then the right one in each of the
/// three words, every stage of the bath, the bubbles and back. Each scene's start, a middle moment
/// and its end are shot under "missingsymbol-walk" in the test output folder for a person to look
/// at; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MissingSymbolWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Alphabet = "Russian";
    private const string Letter = "Л";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_plays_the_whole_game_from_the_letter_screen_to_the_end_and_back(int width, int height)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("missingsymbol-walk", $"{width}x{height}"));
        using var session = walk.Session;
        var player = new MissingSymbolPlayer(session);
        var letter = walk.OpenLetter(Alphabet, Letter);
        // The game is opened by tapping its tile on the letter screen, handed over as the start
        // action, so the way in from the menu is tested too.
        var game = session.PlayLetterGame(MissingSymbolGame.Id, Alphabet, Letter, start: () => walk.TapTile(letter.GetMiniGameView(MissingSymbolGame.Id)!, "0-tile"));

        game.WaitForRound(0);
        session.WaitFor<ChooseScenario>();
        walk.Seconds(1.5f);
        walk.Shot("1-choose-start");
        player.Choose(AnimalName.CAT);
        walk.Seconds(2.5f);
        walk.Shot("1-choose-end");

        for (var round = 1; round <= 3; round++)
        {
            game.WaitForRound(round);
            var word = player.WaitForWord();
            walk.Shot($"2-word{round}-start");
            var wrong = player.Wrong(word);
            session.Drag(wrong.SceneObject, word.Drop!.SceneObject);
            // The first pause is short so that the shot shows the answer to the wrong letter; the
            // second gives that letter time to swing home before the right one is dragged.
            walk.Seconds(0.3f);
            walk.Shot($"2-word{round}-wrong");
            walk.Seconds(1f);
            player.DropOnGap(word, player.Right(word));
            walk.Seconds(1.2f);
            walk.Shot($"2-word{round}-placed");
            // Rewards are indexed from 0 and rounds from 1. The shot waits for the reward's height
            // to drop below 0, not for a fixed time, so it does not depend on how long the flight
            // takes to begin.
            walk.RunUntil(() => word.ProgressController!.Rewards[round - 1].Transform.Position.Y < 0f, "the reward to fly to its lamp");
            walk.Shot($"2-word{round}-reward");
        }

        game.WaitForRound(4);
        var bath = session.WaitFor<BathScenario>();
        var animal = bath.Animal!;
        var sponge = player.WaitForStage<SpongeStage>(bath);
        walk.Shot("3-bath-sponge");
        // The rubbing is split in two so that the foam can be shot halfway; the shower stage is
        // awaited only after the second half.
        player.Rub(sponge.Tool!, animal, 40);
        walk.Shot("3-bath-sponge-foam");
        player.Rub(sponge.Tool!, animal, 40);
        var shower = player.WaitForStage<ShowerStage>(bath);
        // The shower is worked by sliding its own drag, not by rubbing the animal, and is split in
        // two for the same reason as the sponge.
        player.Slide(shower.Shower!.Drag!, 40);
        walk.Shot("4-bath-shower");
        player.Slide(shower.Shower.Drag!, 40);
        var towel = player.WaitForStage<TowelStage>(bath);
        walk.Shot("5-bath-towel");
        player.Rub(towel.Tool!, animal);
        var toys = player.WaitForStage<ToyStage>(bath);
        walk.Shot("6-bath-toys");
        // A toy and a bomb are both let go at the bath's tutorial target, which serves here as a
        // point inside the bath, and the bubble blower is only tapped.
        session.Drag(toys.Toys[0].SceneObject, toys.Bath!.TutorialTarget!.Position);
        session.Drag(toys.Bombs[2].SceneObject, toys.Bath.TutorialTarget.Position);
        session.Tap(toys.BubbleBlower!.SceneObject);
        walk.Seconds(4f);
        walk.Shot("6-bath-toys-played");
        // Playing with the toys does not end this stage; its button does, and the medicine comes
        // after that.
        player.TapComplete(toys.CompleteButton!);
        // The same kind of stage comes three times in a row, so the pause after each drop lets the
        // medicine just given take effect before the next is awaited.
        for (var i = 0; i < 3; i++)
        {
            var medicine = player.WaitForStage<MedicineStage>(bath);
            walk.Shot($"7-bath-medicine{i}");
            player.DropOnAnimal(medicine.Medicine!.SceneObject, animal);
            walk.Seconds(1.5f);
        }

        var dressing = player.WaitForStage<DressingStage>(bath);
        walk.Shot("8-bath-dressing");
        // One thing is taken from every shelf, and the pause lets the animal put it on before the
        // next is offered.
        foreach (var shelf in dressing.AccessorySpawners)
        {
            player.DropOnAnimal(player.OnShelf(shelf).SceneObject, animal);
            walk.Seconds(2.5f);
        }

        player.DropOnAnimal(dressing.Biscuits[0].SceneObject, animal);
        walk.Seconds(0.5f);
        walk.Shot("8-bath-dressed");
        // As with the toys, the child decides when the dressing is over by pressing the button.
        player.TapComplete(dressing.CompleteButton!);
        walk.Seconds(0.8f);
        walk.Shot("9-bath-end");

        // The bubbles have to be passed before the game gives its result and the letter screen
        // comes back.
        walk.LeaveThroughBubbles("9");
        Assert.True(game.WaitForResult().Completed);
        walk.WaitFor<MiniGameScreen>();
        walk.Shot("9-letter-after");
        // One whole play must be saved as exactly one pass for this letter and game.
        Assert.Equal(1, session.PassedCount(Alphabet, Letter, MissingSymbolGame.Id));
        // The check fails on logged errors, and the message lists only entries of that level or
        // above, so that ordinary log lines do not bury them.
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }
}
