/*
 * Plays the parental gate in a DialogWorld and checks what the facade hands back. Most tests
 * follow one path: UnlockParentalDialog returns a promise, OpenGate steps the world until the
 * question is up, taps go to scene objects, and the promise and the IsParentalUnlock flag are read
 * afterwards. Time moves on only when a test steps the world, so a check placed right after a tap
 * sees what that tap did by itself. Pass wraps the path for tests that start from a granted pass,
 * while the table and provider tests need no gate at all.
 */
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Bootstrap.Dialogs.Parental.Data;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Bootstrap.Dialogs;

/// <summary>The parental gate as a parent meets it: the real template, taps through the event system, the facade's pass flag.</summary>
public sealed class ParentalGateTests : IDisposable
{
    private readonly DialogWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_cycle_asks_all_five_questions_once_each_and_a_wrong_answer_never_ends_the_gate()
    {
        var pass = _world.Facade.UnlockParentalDialog(ParentalMode.Always);
        var view = OpenGate();
        var asked = new List<string> { view.Question!.Question };
        // Four wrong taps plus the question shown at the start make five questions, which is one
        // full cycle.
        for (var i = 0; i < 4; i++)
        {
            _world.Tap(Wrong(view).AnswerButton!.SceneObject);
            // Gives the swap to the next question time to finish, so the next round picks its
            // wrong answer from the new set.
            _world.Seconds(1f);
            Assert.Equal(4, view.AnswerViews.Count);
            asked.Add(view.Question!.Question);
        }

        Assert.Equal(5, asked.Distinct().Count());
        // Both sides are sorted because the order in which the questions are asked is not part of
        // the rule.
        Assert.Equal(ParentalQuestionProviderInstaller.DefaultQuestions().Select(q => q.Question).Order(), asked.Order());
        Assert.False(DialogWorld.Ended(pass));
    }

    [Fact]
    public void A_right_tap_then_a_wrong_one_within_a_tenth_of_a_second_still_passes()
    {
        var pass = _world.Facade.UnlockParentalDialog(ParentalMode.Always);
        var view = OpenGate();
        var first = view.Question;
        // Picked before the right tap, since the test needs a wrong answer of the first question
        // even if the view moves on.
        var wrong = Wrong(view);

        _world.Tap(Right(view).AnswerButton!.SceneObject);
        _world.Tap(wrong.AnswerButton!.SceneObject);
        // The question did change, so the late wrong tap was handled and not ignored; the success
        // below holds in spite of it.
        Assert.NotSame(first, view.Question);
        _world.Seconds(0.2f);

        Assert.True(DialogWorld.Ended(pass));
        Assert.Equal(ParentalResult.Success, pass.GetAwaiter().GetResult().Result);
        Assert.True(_world.Facade.IsParentalUnlock(ParentalMode.Always));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_close_button_and_a_tap_beside_the_gate_give_Close_and_no_pass(bool closeButton)
    {
        var pass = _world.Facade.UnlockParentalDialog(ParentalMode.Always);
        var view = OpenGate();

        if (closeButton)
        {
            _world.Tap(view.CloseButton!.SceneObject);
        }
        else
        {
            _world.TapBeside();
        }

        // No step lies between the tap and this check: the result is there at once, while the
        // layer gets a further second to go away.
        Assert.True(DialogWorld.Ended(pass));
        Assert.Equal(ParentalResult.Close, pass.GetAwaiter().GetResult().Result);
        Assert.False(_world.Facade.IsParentalUnlock(ParentalMode.Always));
        _world.Seconds(1f);
        Assert.Empty(_world.Layers);
    }

    [Fact]
    public void A_tap_on_the_panel_itself_does_not_dismiss_the_gate()
    {
        var pass = _world.Facade.UnlockParentalDialog(ParentalMode.Always);
        var view = OpenGate();

        // The counterpart of TapBeside: the question text lies on the panel, so this tap must not
        // count as one outside it.
        _world.Tap(view.QuestionText!.SceneObject);

        Assert.False(DialogWorld.Ended(pass));
    }

    [Fact]
    public void The_pass_lasts_until_its_scene_ends_and_the_flag_is_cleared_once()
    {
        _world.Host.Scenes.Catalogue = new SceneCatalogue().Add("Settings", _ => { }).Add("Menu", _ => { });
        _world.Host.Scenes.LoadScene("Settings");
        _world.Step(2);
        // Taken while Settings is the running scene, which ties the pass to that scene.
        var pass = Pass();
        var cleared = 0;
        pass.Disposing += () => cleared++;
        Assert.True(_world.Facade.IsParentalUnlock(ParentalMode.Always));

        // With a pass already held, the second request ends without a step and shows no question.
        // Disposing what it returned must leave the first pass in force.
        var again = _world.Facade.UnlockParentalDialog(ParentalMode.Always);
        Assert.True(DialogWorld.Ended(again));
        again.GetAwaiter().GetResult().Dispose();
        Assert.True(_world.Facade.IsParentalUnlock(ParentalMode.Always));

        _world.Host.Scenes.LoadScene("Menu");
        _world.Step(2);
        Assert.Equal(1, cleared);
        Assert.False(_world.Facade.IsParentalUnlock(ParentalMode.Always));
        // The scene change has already ended this pass, so a second Dispose must not raise
        // Disposing again.
        pass.Dispose();
        Assert.Equal(1, cleared);
    }

    [Fact]
    public void Disposing_the_pass_asks_again_next_time()
    {
        var pass = Pass();
        pass.Dispose();

        Assert.False(_world.Facade.IsParentalUnlock(ParentalMode.Always));
        // A promise still open right after the call means the gate is asking again; a remembered
        // pass would have ended it at once.
        Assert.False(DialogWorld.Ended(_world.Facade.UnlockParentalDialog(ParentalMode.Always)));
    }

    /// <summary>
    /// The last value says whether the mode passes unasked. IOSOnly passes on Android but asks on
    /// Desktop as well as on IOS, and None passes even on Desktop, where IOSOnly asks.
    /// </summary>
    [Theory]
    [InlineData(ParentalPlatform.Android, ParentalMode.IOSOnly, true)]
    [InlineData(ParentalPlatform.IOS, ParentalMode.IOSOnly, false)]
    [InlineData(ParentalPlatform.Desktop, ParentalMode.IOSOnly, false)]
    [InlineData(ParentalPlatform.Desktop, ParentalMode.None, true)]
    [InlineData(ParentalPlatform.Android, ParentalMode.Always, false)]
    public void Which_modes_pass_without_the_gate_on_which_device(ParentalPlatform platform, ParentalMode mode, bool passes)
    {
        using var world = new DialogWorld(platform);

        Assert.Equal(passes, world.Facade.IsParentalUnlock(mode));
        var pass = world.Facade.UnlockParentalDialog(mode);
        Assert.Equal(passes, DialogWorld.Ended(pass));
        // A mode that passes unasked must not open a layer, and one that asks must have opened it
        // by the time the call returns.
        Assert.Equal(passes, world.Layers.Count == 0);
    }

    [Fact]
    public void Answers_taken_down_by_a_swap_that_a_newer_question_cut_off_are_destroyed()
    {
        _world.Facade.UnlockParentalDialog(ParentalMode.Always);
        var view = OpenGate();
        // Copied, because the view's own list moves on to the new answers during the swap.
        var firstAnswers = view.AnswerViews.ToArray();

        _world.Tap(Wrong(view).AnswerButton!.SceneObject);
        // Six steps leave the first swap unfinished, so the tap on an old answer below starts a
        // newer question in the middle of it.
        _world.Step(6);
        _world.Tap(Wrong(firstAnswers).AnswerButton!.SceneObject);
        _world.Seconds(2f);

        Assert.All(firstAnswers, a => Assert.True(a.IsDestroyed));
        var answerObjects = new List<ParentalDialogAnswerView>();
        // Counts the answers really present in the scene tree instead of trusting the view's list;
        // a leftover from the cut-off swap would make more than four.
        view.SceneObject.GetComponentsInChildren(answerObjects);
        Assert.Equal(4, answerObjects.Count);
    }

    [Fact]
    public void The_built_in_table_is_five_one_digit_sums_with_one_right_answer_each()
    {
        var table = ParentalQuestionProviderInstaller.DefaultQuestions();

        Assert.Equal(5, table.Length);
        Assert.Equal(3, table.Count(q => q.Question.Contains(" x ", StringComparison.Ordinal)));
        foreach (var question in table)
        {
            Assert.Matches(@"^\d [x/] \d = $", question.Question);
            // The text ends in a space, so "6 / 2 = " splits into "6", "/", "2", "=" and an empty
            // part; the operands are parts 0 and 2.
            var parts = question.Question.Split(' ');
            var (a, b) = (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
            var result = parts[1] == "x" ? a * b : a / b;
            Assert.Equal(4, question.Answers.Length);
            Assert.All(question.Answers, answer => Assert.Matches(@"^\d$", answer.Answer));
            // Single fails on no match and on several, so this checks both that one answer is
            // marked right and that it equals the computed result.
            Assert.Equal(result.ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(question.Answers, x => x.IsCorrect).Answer);
            Assert.True(question.IsCorrect(result.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            Assert.False(question.IsCorrect(question.Answers.First(x => !x.IsCorrect).Answer));
            Assert.False(question.IsCorrect(""));
        }

        // More than one distinct index means the right answer does not sit in the same place in
        // each question.
        Assert.True(table.Select(q => Array.FindIndex(q.Answers, x => x.IsCorrect)).Distinct().Count() > 1);
    }

    [Fact]
    public void The_provider_deals_whole_cycles_and_gives_none_without_questions()
    {
        var provider = new ParentalQuestionProvider(ParentalQuestionProviderInstaller.DefaultQuestions());
        // Fifteen draws from one provider in three groups of five. A set drops duplicates, so five
        // entries in a group prove that nothing was repeated within that cycle.
        var cycles = Enumerable.Range(0, 3).Select(_ => Enumerable.Range(0, 5).Select(_ => provider.GetParentalQuestion()!.Question).ToHashSet()).ToArray();

        Assert.All(cycles, cycle => Assert.Equal(5, cycle.Count));
        Assert.Null(new ParentalQuestionProvider([]).GetParentalQuestion());
    }

    /// <summary>
    /// Needs an UnlockParentalDialog call that really shows the gate; otherwise no layer gets its
    /// four answers and the assertion fails. One more second runs before the view is returned.
    /// </summary>
    private ParentalDialogView OpenGate()
    {
        Assert.True(_world.StepUntil(() => _world.Layers.Any(l => l.GetComponent<ParentalDialogView>() is { AnswerViews.Count: 4 })));
        _world.Seconds(1f);
        return _world.Top<ParentalDialogView>();
    }

    /// <summary>
    /// Answers the gate correctly and returns the pass undisposed, so the caller decides when it
    /// ends.
    /// </summary>
    private ParentalUnLock Pass()
    {
        var pass = _world.Facade.UnlockParentalDialog(ParentalMode.Always);
        var view = OpenGate();
        _world.Tap(Right(view).AnswerButton!.SceneObject);
        _world.Seconds(0.3f);
        Assert.Equal(ParentalResult.Success, pass.GetAwaiter().GetResult().Result);
        return pass.GetAwaiter().GetResult();
    }

    private static ParentalDialogAnswerView Right(ParentalDialogView view) => view.AnswerViews.First(a => a.ParentalAnswer!.IsCorrect);

    private static ParentalDialogAnswerView Wrong(ParentalDialogView view) => Wrong(view.AnswerViews);

    /// <summary>
    /// Takes any sequence, so a test can also search answers it saved before the view replaced
    /// them.
    /// </summary>
    private static ParentalDialogAnswerView Wrong(IEnumerable<ParentalDialogAnswerView> views) => views.First(a => !a.ParentalAnswer!.IsCorrect);

    private static bool Ended(Promise<ParentalUnLock> promise) => DialogWorld.Ended(promise);
}
