/*
 * Covers the scene in which eggs are dragged to a hen, both in play and in its separate parts. The
 * played tests start a GameSession, run the scene, wait through EggsStage until the eggs can be
 * dragged, and then inspect the level, drag eggs or tap the bib. The others create the colour
 * provider or the level by hand to check how pictures and hens are chosen and how incomplete
 * set-ups are refused. Sound recorders are attached only after a pause, because they count
 * whatever starts from that moment on.
 */
using System.Numerics;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.EggsSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Eggs;

/// <summary>The eggs-with-the-letter scene's rules: which eggs bear the letter, what the hen takes and refuses, and how the round ends.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EggsSymbolRulesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The lower-case row shows that the letter is raised to a capital before it is put on the eggs
    /// and the hen.
    /// </summary>
    [Theory]
    [InlineData("Ё")]
    [InlineData("а")]
    [InlineData("Z")]
    public void Half_the_places_bear_the_letter_and_no_other_egg_shows_it(string letter)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(EggsSymbolScene.Name, EggsStage.Args(letter, "word"));
        var level = new EggsStage(session).WaitForHen().Level;
        var upper = letter.ToUpperInvariant();

        Assert.Equal(EggsSymbolScene.Places.Count / 2, level.CorrectEggsList.Count);
        Assert.All(level.CorrectEggsList, e => Assert.Equal(upper, e.Symbol));
        Assert.All(level.EggsList.Except(level.CorrectEggsList), e => Assert.NotEqual(upper, e.Symbol));
        // A letter repeated among the residual symbols would bring the distinct count below
        // ResidualCount.
        Assert.Equal(EggsSymbolLevel.ResidualCount, level.ResidualSymbols.Distinct().Count());
        Assert.DoesNotContain(upper, level.ResidualSymbols);
        // A letter not found in the English alphabet is taken to be Russian, and the residual
        // letters must come from the same alphabet as the target.
        var alphabet = EggsSymbolLevel.EnglishAlphabet.Contains(upper, StringComparison.Ordinal) ? EggsSymbolLevel.EnglishAlphabet : EggsSymbolLevel.RussianAlphabet;
        Assert.All(level.ResidualSymbols, s => Assert.Contains(s, alphabet, StringComparison.Ordinal));
        Assert.Equal(upper, level.Drop!.Text!.Text);
    }

    [Fact]
    public void A_wrong_egg_beside_the_hen_goes_home_silently_and_over_her_is_said_with_the_fail_sound()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new EggsStage(session);
        session.RunGameScene(EggsSymbolScene.Name, EggsStage.Args("Ж", "жук"));
        var scenario = stage.WaitForHen();
        // Lets the sounds of the scene's opening pass before recording starts, since the checks
        // below need empty lists.
        session.StepSeconds(4f);
        var voice = session.RecordVoice();
        var fx = stage.RecordFx();
        var wrong = scenario.Level.EggsList.First(e => !scenario.Level.CorrectEggsList.Contains(e));
        var home = wrong.Transform.Position;

        // Lets go 2.4 units to the side of the hen's position, whereas BringToHen aims only 0.3
        // below it, so this drop counts as a miss.
        session.Drag(wrong.SceneObject, scenario.Level.Drop!.Transform.Position + new Vector3(2.4f, 0f, 0f));
        session.StepSeconds(1.5f);
        Assert.Empty(voice);
        Assert.Empty(fx);
        // Compared with a tolerance, as the egg travels back and need not stop on exactly the same
        // coordinates.
        Assert.True(Vector3.Distance(home, wrong.Transform.Position) < 0.05f);

        stage.BringToHen(scenario, wrong);
        session.StepSeconds(2f);
        // The recorders were never reset, so one voice and one effect are the totals for both
        // drops and belong to the second.
        Assert.Single(voice);
        Assert.Single(fx);
        Assert.False(wrong.IsEggCollected);
        Assert.True(Vector3.Distance(home, wrong.Transform.Position) < 0.05f);
        // A refused egg has to remain draggable, so that the child can pick it up again.
        Assert.True(wrong.Drag.IsEnabled);
        Assert.True(wrong.Drag.SortingGroup!.SortingOrder > 0, "a wrong egg let go must still be drawn over the yard");
    }

    [Fact]
    public void The_last_egg_of_the_letter_makes_the_hen_dance_and_the_others_pop_away()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new EggsStage(session);
        var run = session.RunGameScene(EggsSymbolScene.Name, EggsStage.Args("K", "kite"));
        var scenario = stage.WaitForHen();
        var hen = scenario.Level.Drop!;

        var correct = scenario.Level.CorrectEggsList.ToList();
        stage.BringToHen(scenario, correct[0]);
        // The first egg is brought alone so that the hen's ordinary success state is seen before
        // the last egg leads to the final one.
        session.StepUntil(() => hen.Animator!.GetCurrentAnimatorStateInfo(0).IsName(EggSymbolDrop.SuccessTrigger), "the hen to take the egg");
        foreach (var egg in correct.Skip(1))
        {
            stage.BringToHen(scenario, egg);
        }

        session.StepUntil(() => hen.Animator!.GetCurrentAnimatorStateInfo(0).IsName(EggSymbolDrop.FinalSuccessTrigger), "the hen to dance");
        session.StepSeconds(1f);
        // Holds for all the eggs, those already given to the hen included; the next check concerns
        // only the ones left over.
        Assert.All(scenario.Level.EggsList, e => Assert.False(e.BoolAnimator!.boolValue));
        Assert.All(scenario.Level.EggsList.Except(correct), e => Assert.False(e.Drag.IsEnabled));
        Assert.True(run.WaitForResult().Completed);
    }

    [Fact]
    public void A_tap_on_the_bib_says_its_letter_and_taps_while_it_speaks_do_nothing()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(EggsSymbolScene.Name, EggsStage.Args("Ж", "жук"));
        var scenario = new EggsStage(session).WaitForHen();
        session.StepSeconds(4f);
        var voice = session.RecordVoice();
        var bib = scenario.Level.Drop!.SceneObject.GetComponentInChildren<EggSymbolDropBib>()!;

        session.Tap(bib.SceneObject);
        // Makes sure the second tap falls while the bib is speaking, which is the case under test.
        Assert.True(bib.IsSpeaking);
        session.Tap(bib.SceneObject);
        session.StepUntil(() => !bib.IsSpeaking, "the bib to be said");

        // Counted only once the speech has ended, so a clip started by the second tap would show
        // up as another entry.
        Assert.Single(voice);
    }

    /// <summary>
    /// With two hens in the pool, run 2 comes back to hen 0, as 2 divided by 2 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_hen_of_a_run_comes_from_the_pool_in_turn_and_egg_pictures_wrap_round(int run, int hen)
    {
        using var host = new EngineHost();
        var hens = new List<EggSymbolDrop> { host.CreateObject("Brown").AddComponent<EggSymbolDrop>(), host.CreateObject("White").AddComponent<EggSymbolDrop>() };
        var provider = new EggsSymbolColorProvider(new EggsSymbolConfig(new EggsSymbolContent { DragSprites = ["a", "b"], ChickenPrefabs = hens }));
        provider.Init(run);

        Assert.Same(hens[hen], provider.GetNextDropPrefab());
        // The same pictures are expected in all three rows, so the run number moves the choice of
        // hen but not the first picture; the third call wraps from b to a.
        Assert.Equal(["a", "b", "a"], [provider.GetNextDragSprite(), provider.GetNextDragSprite(), provider.GetNextDragSprite()]);
    }

    [Fact]
    public void A_scene_without_egg_pictures_or_hens_is_refused_with_the_providers_name()
    {
        // Neither pictures nor hens are set, and each getter must name itself in its message so
        // that the missing list can be told from the text.
        var provider = new EggsSymbolColorProvider(new EggsSymbolConfig(new EggsSymbolContent()));

        Assert.StartsWith("EggsSymbolColorProvider: GetNextDragSprite():\n", Assert.Throws<ArgumentException>(provider.GetNextDragSprite).Message, StringComparison.Ordinal);
        Assert.StartsWith("EggsSymbolColorProvider: GetNextDropPrefab():\n", Assert.Throws<ArgumentException>(provider.GetNextDropPrefab).Message, StringComparison.Ordinal);
    }

    /// <summary>With one place no egg would bear the letter, and the round could never end.</summary>
    [Fact]
    public void A_level_of_fewer_than_two_places_is_refused_at_set_up()
    {
        using var host = new EngineHost();
        // Declared after the host and therefore disposed before it, as using declarations end in
        // reverse order.
        using var container = new Container();
        var level = host.CreateObject("Level").AddComponent<EggsSymbolLevel>();
        var egg = host.CreateObject("Egg").AddComponent<EggSymbol>();
        level.Construct(container.InstallSignalBus(), new EggSymbolFactory(container, egg, level.Transform), new EggsSymbolDropFactory(container), new EggsSymbolColorProvider(new EggsSymbolConfig(new EggsSymbolContent())));
        // One place halves to zero in integer division, which would leave no egg for the letter.
        level.EggPlaceholders = [host.CreateObject("Only").Transform];

        var fault = Assert.Throws<ArgumentException>(() => level.Init(EggsStage.Args("Ж", "жук")));

        // The prefix matters because the empty colour provider throws ArgumentException too; it
        // proves that the level itself refused, before asking for pictures.
        Assert.StartsWith("EggsSymbolLevel: Init():", fault.Message, StringComparison.Ordinal);
        // The refusal has to come before any egg is added to the level.
        Assert.Empty(level.EggsList);
    }
}
