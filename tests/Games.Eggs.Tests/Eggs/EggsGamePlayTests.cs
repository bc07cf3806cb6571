using System.Numerics;
using EduTumbli.EduGames.Eggs;
using EduTumbli.EduGames.Eggs.EggsHidden;
using EduTumbli.EduGames.Eggs.EggsSymbol;
using EduTumbli.EduGames.Eggs.EggsSymbolWord;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.Eggs;

/// <summary>
/// The Eggs game as a tap on its tile starts it: the hidden eggs collected into the basket, the
/// eggs with the letter brought to the hen, the missing letter's egg put into its word (among the
/// very eggs collected first), then back to the main menu with the game counted.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class EggsGamePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Russian", "Ж")]
    [InlineData("English", "K")]
    public void The_three_scenes_are_played_and_the_game_returns_to_the_main_menu(string alphabet, string letter)
    {
        var collected = new List<string>();
        var game = PlayThrough.LetterGame(_folder.Path, EggsGame.Id, alphabet, letter, round =>
        {
            var stage = new EggsStage(round.Session);
            switch (round.Round.Scene)
            {
                case EggsHiddenScene.Name:
                    var garden = stage.WaitForGarden();
                    collected.AddRange(garden.Level!.EggsList.Select(e => e.EggSprite));
                    foreach (var _ in collected)
                    {
                        stage.TapAHiddenEgg(garden);
                    }

                    Assert.Equal($"{collected.Count}/{collected.Count}", garden.Basket!.Text!.Text);
                    break;
                case EggsSymbolScene.Name:
                    var hen = stage.WaitForHen();
                    foreach (var egg in hen.Level.CorrectEggsList.ToList())
                    {
                        stage.BringToHen(hen, egg);
                    }

                    break;
                default:
                    var word = stage.WaitForWord();

                    // The word shows the eggs the child has just collected, its letters first.
                    Assert.Equal(collected[..(word.Level.DropEggsList.Count - 1)], word.Level.DropEggsList.Where(e => !e.Settings.IsTargetDrop).Select(e => e.EggSprite));
                    stage.IntoSlot(word, EggsStage.Answer(word, letter));
                    break;
            }
        });

        Assert.Equal([EggsHiddenScene.Name, EggsSymbolScene.Name, EggsSymbolWordScene.Name], game.Rounds.Select(r => r.Scene));
        Assert.Equal(3, game.Results.Count);
    }

    /// <summary>A first-time player: the hands show; taps beside the eggs, wrong eggs to the hen and into the slot, and still to the end.</summary>
    [Fact]
    public void The_childs_wrong_moves_are_answered_and_the_game_still_ends()
    {
        using var session = GameSession.Start(_folder.Path);
        var passed = session.PassedCount("Russian", "Ш", EggsGame.Id);
        var game = session.PlayLetterGame(EggsGame.Id, "Russian", "Ш");
        Assert.All(game.Rounds, r => Assert.True(r.Args.RunTutorial));
        var stage = new EggsStage(session);

        game.WaitForRound(0);
        var garden = stage.WaitForGarden();
        var hands = session.WaitFor<TutorialController>();
        session.StepUntil(() => hands.ShownCount > 0, "the hand to point at a hidden egg");
        session.TapAt(new Vector3(0f, -4.6f, 0f));
        Assert.Equal(0, garden.Basket!.EggsCollected);
        foreach (var _ in garden.Level!.EggsList.ToList())
        {
            stage.TapAHiddenEgg(garden);
        }

        game.WaitForRound(1);
        var hen = stage.WaitForHen();
        hands = session.WaitFor<TutorialController>();
        session.StepUntil(() => hands.ShownCount > 0, "the hand to show the way to the hen");
        var wrong = hen.Level.EggsList.First(e => !hen.Level.CorrectEggsList.Contains(e));
        stage.BringToHen(hen, wrong);
        session.StepSeconds(1f);
        Assert.False(wrong.IsEggCollected);
        foreach (var egg in hen.Level.CorrectEggsList.ToList())
        {
            stage.BringToHen(hen, egg);
        }

        game.WaitForRound(2);
        var word = stage.WaitForWord();
        var other = EggsStage.Answer(word, "Ш", bearing: false);
        stage.IntoSlot(word, other);
        session.StepSeconds(1.5f);
        Assert.Null(word.OutroEggDrag);
        stage.IntoSlot(word, EggsStage.Answer(word, "Ш"));

        var result = game.WaitForResult();

        Assert.True(result.Completed);
        Assert.Equal(passed + 1, session.PassedCount("Russian", "Ш", EggsGame.Id));
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
