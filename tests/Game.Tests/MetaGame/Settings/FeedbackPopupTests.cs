/*
 * Drives the feedback form by taps on a ParentsStage, whose fake services count the sends and hold
 * each one open until EndFeedback. Typed pushes the form and fills both fields, a tap on
 * SendButton submits it, and the tests then read the screen stack, the send count and the debug
 * menu's recorded calls. The stage is built inside each test because the build type given to its
 * constructor decides whether the access code is enabled. The class shares an xUnit collection, so
 * it does not run in parallel with the other classes of that collection.
 */
using EduTumbli.MetaGame.Settings;
using Galvor.Bootstrap;
using Galvor.Core.App;
using Galvor.Framework.Tests.Support;

namespace Tumbli.Game.Tests.MetaGame.Settings;

/// <summary>The feedback form: the signed-in address, the checks that keep what was typed, one send per tap sequence, the outcome message, and the debug access code.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FeedbackPopupTests
{
    [Fact]
    public void Opening_while_signed_in_fills_in_the_accounts_address()
    {
        using var stage = new ParentsStage();
        stage.Services.Email = "parent@example.org";

        var popup = stage.Push<FeedbackPopup>();

        Assert.Equal("parent@example.org", popup.EmailField!.Text);
    }

    /// <summary>
    /// The first row fails on the empty message, the next two on the address. The last two miss the
    /// access code by a trailing space and by upper-case letters; they run on the stage's default
    /// Debug build, so they show that the code must match exactly.
    /// </summary>
    [Theory]
    [InlineData("parent@example.org", "")]
    [InlineData("not an address", "Спасибо")]
    [InlineData("", "Спасибо")]
    [InlineData(ParentsStage.UnlockCode + " ", "Спасибо")]
    [InlineData("7KMOR352xkwzp", "Спасибо")]
    public void An_invalid_form_says_so_and_keeps_what_the_parent_typed(string email, string message)
    {
        using var stage = new ParentsStage();
        var popup = Typed(stage, email, message);

        stage.Tap(popup.SendButton!);

        Assert.Equal(FeedbackPopup.InvalidText, stage.Top<InfoPopup>()!.InfoText!.Text);
        Assert.Equal((email, message), (popup.EmailField!.Text, popup.MessageField!.Text));
        Assert.Equal(0, stage.Services.Feedbacks);
        Assert.Contains(popup, stage.Navigation.ScreenStack);
        // An empty address is left out of the search because every string contains the empty
        // string, so the check would fail on the first log entry.
        Assert.DoesNotContain(stage.Host.Log.Entries, e => (email.Length > 0 && e.Message.Contains(email, StringComparison.Ordinal)) || e.Message.Contains("Спасибо", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(FeedbackStatus.Success, FeedbackPopup.ThanksText)]
    [InlineData(FeedbackStatus.Fail, FeedbackPopup.ErrorText)]
    [InlineData(FeedbackStatus.FailParental, FeedbackPopup.ErrorText)]
    [InlineData(FeedbackStatus.None, FeedbackPopup.ErrorText)]
    public void A_valid_form_runs_the_flow_once_per_tap_sequence_then_tells_the_outcome_and_closes(FeedbackStatus status, string text)
    {
        using var stage = new ParentsStage();
        var popup = Typed(stage, "parent@example.org", "Спасибо за игру");

        stage.Tap(popup.SendButton!);
        // EndFeedback has not been called yet, so these taps land while the first send is pending
        // and must not start another.
        stage.Tap(popup.SendButton!);
        stage.Tap(popup.SendButton!);
        Assert.Equal(1, stage.Services.Feedbacks);

        stage.Services.EndFeedback(status);
        stage.Step(30);
        var message = stage.Top<InfoPopup>()!;
        Assert.Equal(text, message.InfoText!.Text);
        Assert.DoesNotContain(popup, stage.Navigation.ScreenStack);

        stage.Tap(message.SingleButton!);
        stage.Step(30);
        // An empty stack after the message closes shows that the form was really removed, not just
        // covered.
        Assert.Empty(stage.Navigation.ScreenStack);
    }

    [Fact]
    public void The_access_code_in_a_debug_build_turns_the_debug_menu_on_and_sends_nothing()
    {
        using var stage = new ParentsStage(BuildType.Debug);
        var popup = Typed(stage, ParentsStage.UnlockCode, "");

        stage.Tap(popup.SendButton!);

        Assert.Equal(["feature True"], stage.DebugMenu.Calls);
        Assert.Equal(0, stage.Services.Feedbacks);
        // The form on top means no invalid-form message appeared, although the message field is
        // empty.
        Assert.Same(popup, stage.Top<FeedbackPopup>());
        Assert.Equal(ParentsStage.UnlockCode, popup.EmailField!.Text);
    }

    [Fact]
    public void The_access_code_in_a_release_build_is_only_an_address_that_does_not_pass()
    {
        // Same input as in the debug test; the build type alone turns the code into an ordinary,
        // invalid address.
        using var stage = new ParentsStage(BuildType.Release);
        var popup = Typed(stage, ParentsStage.UnlockCode, "");

        stage.Tap(popup.SendButton!);

        Assert.Empty(stage.DebugMenu.Calls);
        Assert.Equal(FeedbackPopup.InvalidText, stage.Top<InfoPopup>()!.InfoText!.Text);
    }

    private static FeedbackPopup Typed(ParentsStage stage, string email, string message)
    {
        var popup = stage.Push<FeedbackPopup>();
        // Set after the push has finished, so the typed text replaces whatever opening the form
        // filled in.
        popup.EmailField!.Text = email;
        popup.MessageField!.Text = message;
        return popup;
    }
}
