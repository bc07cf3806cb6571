/*
 * Plays the missing-letter word scene in a stepped game session and checks its layout, answers,
 * drag reactions, hatching and failed set-ups. The scene tests start a GameSession on the test's
 * own folder, run the scene with arguments from EggsStage, wait for its scenario or result, then
 * drag eggs and step time before asserting. Time moves only when the session is stepped or waited
 * on, so the place of each step between a drop and its check matters. The remaining tests call the
 * sprite provider or the egg animator directly, without a scene.
 */
using System.Numerics;
using EduTumbli.EduGames.Eggs;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.EggsSymbolWord;
using EduTumbli.EduGames.Eggs.EggsSymbolWord.Egg.Animations;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.Eggs;

/// <summary>The missing-letter scene's rules: the slot, the answers, the reactions of the slot alone, the finale and the faults of its set-up.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EggsSymbolWordRulesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Ш", "шар", 0)]
    [InlineData("K", "kite", 0)]
    [InlineData("A", "MAMA", 1)]
    [InlineData("у", "шуба", 1)]
    [InlineData("f", "fluff", 0)]
    public void The_first_letter_of_the_round_is_the_slot_and_one_answer_of_three_distinct_bears_it(string letter, string word, int slot)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(EggsSymbolWordScene.Name, EggsStage.Args(letter, word, tutorial: true));
        var scenario = new EggsStage(session).WaitForWord();
        var level = scenario.Level;
        // The answers bear the letter in upper case whatever the round's letter, so "у" is looked
        // for among them as "У".
        var upper = letter.ToUpperInvariant();

        Assert.Equal(word.Length, level.DropEggsList.Count);
        Assert.Equal(EggsSymbolWordScene.Row(word.Length, 1.6f, 1.75f), level.DropEggsList.Select(e => e.Transform.LocalPosition));
        // The slot is the first egg marked as target, and it ignores case: "у" in "шуба" gives
        // index 1.
        Assert.Equal(slot, level.DropEggsList.ToList().FindIndex(e => e.Drop.IsTargetDrop));
        Assert.Equal("", level.DropSlotEgg.Text!.Text);
        // Only the slot loses its letter. In "fluff" the f at index 0 is blanked while the two at
        // the end stay readable.
        Assert.Equal(word.Select((c, i) => i == slot ? "" : c.ToString()), level.DropEggsList.Select(e => e.Text!.Text));
        var answers = level.DragEggsList.Select(e => e.Drag.Symbol).ToList();
        Assert.Equal(3, answers.Distinct().Count());
        Assert.Single(answers, upper);
        Assert.Equal(EggsSymbolWordScene.Row(3, -3.5f, 3f), level.DragEggsList.Select(e => e.Transform.LocalPosition));

        var hands = session.WaitFor<TutorialController>();
        // The drag target is read only once the hand has shown, so the tutorial has already chosen
        // its egg.
        session.StepUntil(() => hands.ShownCount > 0, "the hand to show");
        Assert.Equal(level.TutorialDragTransform, level.DragEggsList.Single(e => e.Drag.Symbol == upper).Transform);
    }

    [Fact]
    public void Only_the_slot_answers_a_drop_and_a_wrong_egg_over_it_shakes_the_word()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new EggsStage(session);
        session.RunGameScene(EggsSymbolWordScene.Name, EggsStage.Args("Ш", "шуба"));
        var scenario = stage.WaitForWord();
        // Recording starts after three seconds of play, which keeps lines spoken at the scene's
        // start out of the list; the empty check below then speaks of the drop alone.
        session.StepSeconds(3f);
        var voice = session.RecordVoice();
        var wrong = EggsStage.Answer(scenario, "Ш", bearing: false);
        var home = wrong.Transform.Position;

        // Index 2 of "шуба" is the egg with "б", not the slot at index 0, so this drop must bring
        // no voice and no shake, only the egg's return home.
        session.Drag(wrong.SceneObject, scenario.Level.DropEggsList[2].Transform.Position);
        session.StepSeconds(1.5f);
        Assert.Empty(voice);
        Assert.False(scenario.Level.IsTweeningFail);
        Assert.True(Vector3.Distance(home, wrong.Transform.Position) < 0.05f);

        // The same egg over the slot starts the shake at once; two seconds later it is over, one
        // line has been said and the egg can be dragged again.
        stage.IntoSlot(scenario, wrong);
        Assert.True(scenario.Level.IsTweeningFail);
        session.StepSeconds(2f);
        Assert.Single(voice);
        Assert.False(scenario.Level.IsTweeningFail);
        Assert.True(Vector3.Distance(home, wrong.Transform.Position) < 0.05f);
        Assert.True(wrong.Drag.IsEnabled);
        Assert.Null(scenario.OutroEggDrag);
    }

    [Fact]
    public void The_right_egg_ends_every_drag_hides_the_other_answers_and_the_first_hatch_ends_the_round()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new EggsStage(session);
        var run = session.RunGameScene(EggsSymbolWordScene.Name, EggsStage.Args("K", "key"));
        var scenario = stage.WaitForWord();
        var right = EggsStage.Answer(scenario, "K");

        stage.IntoSlot(scenario, right);
        // The right egg's own drag is switched off too, so nothing can be pulled out of the slot
        // during the ending.
        Assert.All(scenario.Level.DragEggsList, e => Assert.False(e.Drag.IsEnabled));
        session.StepSeconds(1.5f);
        Assert.All(scenario.Level.DragEggsList.Where(e => e != right), e => Assert.False(e.BoolAnimator!.boolValue));
        Assert.True(Vector3.Distance(right.Transform.Position, scenario.Level.DropSlotEgg.Transform.Position) < 0.05f);

        session.StepUntil(() => scenario.IsCompleted, "the first chick to hatch");
        // Completion comes with the first hatch while the run is still open, which gives the other
        // eggs time to hatch before the result arrives.
        Assert.False(run.IsDone);
        // The dragged egg hatches in the slot's place: for "key" the list holds the eggs of "e"
        // and "y" and the answer "K".
        var hatching = scenario.Level.DropEggsList.Where(e => !e.Drop.IsTargetDrop).Append(right).ToList();
        session.StepUntil(() => hatching.All(e => e.AnimatorController.WasHatchedSignalSent), "every egg of the word to hatch");
        Assert.All(hatching, e => Assert.True(e.Chicken!.ActiveSelf));
        Assert.True(run.WaitForResult().Completed);
    }

    [Fact]
    public void A_wrong_drop_stops_the_idle_pulses_and_the_idle_loop_goes_on()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new EggsStage(session);
        session.RunGameScene(EggsSymbolWordScene.Name, EggsStage.Args("K", "kite"));
        var scenario = stage.WaitForWord();
        var level = scenario.Level;
        // A pulse must exist before the wrong drop, otherwise the check for active tweens would
        // pass on an empty list.
        session.StepUntil(() => level.IdleTweens.Count > 0, "an answer to pulse");

        stage.IntoSlot(scenario, EggsStage.Answer(scenario, "K", bearing: false));

        Assert.DoesNotContain(level.IdleTweens, t => t.IsActive);
        // Stopping a pulse halfway must also put the egg back to full size, here to three
        // decimals.
        Assert.All(level.DragEggsList, e => Assert.Equal(1f, e.Transform.LocalScale.X, 3));
        session.StepUntil(() => level.IdleTweens.Any(t => t.IsActive), "the idle loop to pulse again");
    }

    /// <summary>
    /// The first three cases are a word of two letters, one of six and one that lacks the letter.
    /// Words of three to five letters are played by the tests above.
    /// </summary>
    [Theory]
    [InlineData("Ж", "жу")]
    [InlineData("Ж", "жирафы")]
    [InlineData("Ж", "кот")]
    [InlineData("", "кот")]
    public void A_word_the_scene_cannot_lay_out_ends_the_round_failed_with_one_line(string letter, string word)
    {
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene(EggsSymbolWordScene.Name, EggsStage.Args(letter, word)).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void A_five_letter_word_needs_seven_egg_pictures(int pictures, bool refused)
    {
        var save = new EggsSave(new EggsData([.. Enumerable.Range(0, pictures).Select(i => $"e{i}")], "slot"));
        var provider = new EggsSymbolWordColorProvider(save);
        provider.Init(0);

        // A five-letter word shows 5 - 1 = 4 lettered eggs beside its slot, plus 3 answers, so 7
        // pictures are required and 6 are refused.
        var fault = Record.Exception(() => provider.Require(5 - 1 + 3));

        Assert.Equal(refused, fault is ArgumentException { Message: "EggsSymbolWordColorProvider: GetNextDragSprite():\nprovided list is invalid or empty." });
        // The line above is also satisfied when an accepted count throws something else; this one
        // makes any exception with 7 pictures a failure.
        Assert.Equal(refused, fault is not null);
        Assert.Equal("slot", provider.GetDropSprite());
    }

    [Fact]
    public void The_word_scene_shows_what_the_record_holds_until_the_hidden_eggs_fill_it()
    {
        var config = EggsGame.Config();
        var save = new EggsSave(new EggsData(["authored"], "slot"));
        var provider = new EggsSymbolWordColorProvider(save);

        provider.Init(0);
        Assert.Equal("authored", provider.GetNextDragSprite());
        save.ClearData();
        // Init has to run again after the record is cleared, and the provider then has no picture
        // to hand out and throws.
        provider.Init(0);
        Assert.Throws<ArgumentException>(provider.GetNextDragSprite);
        // The configured number of hidden eggs equals the 7 pictures that the longest word needs.
        Assert.Equal(7, config.Content.EggsCount);
    }

    /// <summary>
    /// The threshold belongs to the visible side: 0.89 still gives 0, while 0.9 gives 0.9 without
    /// being rescaled from zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.89f, 0f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(1f, 1f)]
    public void A_crack_shows_nothing_until_nine_tenths_and_then_its_value(float tweened, float shown) =>
        Assert.Equal(shown, EggSymbolWordAnimatorController.CrackBlend(tweened));

    [Fact]
    public void A_hatching_shakes_from_the_lower_bound_up_to_but_not_the_upper()
    {
        using var host = new EngineHost();
        var controller = host.CreateObject("Egg").AddComponent<EggSymbolWordAnimatorController>();
        (controller.OutroShakeMinCount, controller.OutroShakeMaxCount, controller.Random) = (2, 4, new Random(7));

        // With bounds 2 and 4, 200 draws must give both 2 and 3 and never 4. The seeded Random
        // makes the draws the same on every run.
        var counts = Enumerable.Range(0, 200).Select(_ => controller.ShakeCount()).Distinct().Order();

        Assert.Equal([2, 3], counts);
    }
}
