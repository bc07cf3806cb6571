/*
 * Runs the game from its tile to the main menu with PlayThrough, which calls back once for each
 * round. The callback picks its moves by the round's index: 0 chooses the animal, 1 to 3 are words
 * and 4 is the bath. What one round leaves for the others, the chosen colour and the words seen,
 * is kept in locals outside the callback, so the rounds have to run in order.
 */
using EduTumbli.EduGames.MissingSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.MissingSymbol;

/// <summary>
/// The whole game as a tap on its tile starts it: an animal chosen, the missing letter put into
/// three words, the chosen animal cared for in the bath, and back to the main menu with the game
/// counted and the letter's task counter moved on.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MissingSymbolPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Russian", "Б", AnimalName.CAT, false)]
    [InlineData("English", "M", AnimalName.RABBIT, false)]
    [InlineData("Russian", "О", AnimalName.DOG, true)]
    public void The_chosen_animal_watches_three_words_and_is_cared_for_and_the_game_returns_to_the_main_menu(string alphabet, string letter, AnimalName chosen, bool wrongFirst)
    {
        var words = new List<string>();
        // No colour yet. Round 0 sets it, and the word rounds then compare their animal with it.
        var color = -1;
        var game = PlayThrough.LetterGame(_folder.Path, MissingSymbolGame.Id, alphabet, letter, round =>
        {
            var session = round.Session;
            var player = new MissingSymbolPlayer(session);
            if (round.Index == 0)
            {
                color = player.Choose(chosen).SelectedAnimal!.Color;
                return;
            }

            if (round.Index == 4)
            {
                PlayTheBath(player, session.WaitFor<BathScenario>(), chosen);
                return;
            }

            var word = player.WaitForWord();
            Assert.Equal(chosen, word.Animal!.Name);
            Assert.Equal(color, word.Animal.Color);
            Assert.True(word.Animal.SceneObject.ActiveInHierarchy);
            words.Add(word.Word);
            if (wrongFirst)
            {
                // The wrong letter has to leave the gap open and be free to drag again after 1.2
                // seconds; the right letter then goes into the same gap.
                var wrong = player.Wrong(word);
                player.DropOnGap(word, wrong);
                session.StepSeconds(1.2f);
                Assert.False(word.IsFinished);
                Assert.True(wrong.Drag!.IsEnabled, "a wrong letter can be taken again");
            }

            player.DropOnGap(word, player.Right(word));
            Assert.True(word.IsFinished, $"the gap of \"{word.Word}\" took its letter");
        });

        Assert.Equal([MissingSymbolChooseScene.Name, MissingSymbolWordScene.Name, MissingSymbolWordScene.Name, MissingSymbolWordScene.Name, MissingSymbolBathScene.Name], game.Rounds.Select(r => r.Scene));
        // Three different words also prove that the callback passed through three word rounds
        // without a repeat.
        Assert.Equal(3, words.Distinct().Count());
    }

    /// <summary>Every stage of the bath, as a child who knows what to do plays it.</summary>
    internal static void PlayTheBath(MissingSymbolPlayer player, BathScenario bath, AnimalName chosen)
    {
        Assert.Equal(chosen, bath.Animal!.Name);
        var animal = bath.Animal;
        // WaitForStage waits for one particular type of stage, so the calls here must follow the
        // bath's own order; a stage asked for too early would never come up and the wait would
        // fail.
        var sponge = player.WaitForStage<SpongeStage>(bath);
        player.Rub(sponge.Tool!, animal);
        Assert.True(sponge.IsCompleted, $"the sponge stage ended at progress {sponge.Progress}");

        var shower = player.WaitForStage<ShowerStage>(bath);
        player.Slide(shower.Shower!.Drag!);
        Assert.True(shower.IsCompleted, $"the shower stage ended at progress {shower.Progress}");

        var towel = player.WaitForStage<TowelStage>(bath);
        player.Rub(towel.Tool!, animal);
        Assert.True(towel.IsCompleted, $"the towel stage ended at progress {towel.Progress}");

        var toys = player.WaitForStage<ToyStage>(bath);
        // A toy in the tub is the first play here, and the complete button comes up after it.
        player.Session.Drag(toys.Toys[0].SceneObject, toys.Bath!.TutorialTarget!.Position);
        player.TapComplete(toys.CompleteButton!);
        Assert.True(toys.IsCompleted);

        // The enum's order is the order in which the stages come. The wait after each drop lets
        // the stage complete before the next pass asks for a medicine stage again.
        foreach (var name in Enum.GetValues<MedicineStageName>())
        {
            var medicine = player.WaitForStage<MedicineStage>(bath);
            Assert.Equal(name, medicine.MedicineName);
            player.DropOnAnimal(medicine.Medicine!.SceneObject, animal);
            player.Session.StepSeconds(1.5f);
            Assert.True(medicine.IsCompleted, $"the {name} was put on");
        }

        var dressing = player.WaitForStage<DressingStage>(bath);
        var hat = player.OnShelf(dressing.AccessorySpawners[0]);
        player.DropOnAnimal(hat.SceneObject, animal);
        player.Session.StepSeconds(1f);
        // The hat must sit in its slot before the button is tapped, since that tap ends the
        // dressing.
        Assert.Same(hat.Drag, animal.Drop!.PlacedAccessories[(int)AccessoryType.HAT]);
        player.TapComplete(dressing.CompleteButton!);
        Assert.True(dressing.IsCompleted);
    }
}
