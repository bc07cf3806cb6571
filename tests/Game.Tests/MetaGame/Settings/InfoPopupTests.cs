/*
 * Checks the info popup through the navigation shortcuts that open it, ShowInfoPopup, ShowMessage
 * and ShowLoadingScreen, and through the entry scenario. Each call returns a promise that the test
 * keeps without awaiting: frames advance when the stage steps them, so a test starts the call,
 * steps until the popup is up, taps, steps again and then reads the promise. Show does the first
 * half of this for the payload tests, and Visible tells which buttons can be used.
 */
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Settings;
using Galvor.Controls;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Support;

namespace Tumbli.Game.Tests.MetaGame.Settings;

/// <summary>The menu's message and question popup, its shortcuts, and the entry step that shows a message.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class InfoPopupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so every case
    /// starts with an empty screen stack.
    /// </summary>
    private readonly ParentsStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Null decides the form, not emptiness: an empty OkText still gives the single button, while a
    /// null one gives the yes and no pair.
    /// </summary>
    [Theory]
    [InlineData("OK", "Да", true)]
    [InlineData("", null, true)]
    [InlineData(null, "Да", false)]
    public void An_ok_label_even_empty_gives_the_one_button_form(string? ok, string? yes, bool single)
    {
        var (popup, _) = Show(new InfoPayload { InfoText = "Текст", OkText = ok, YesText = yes, NoText = "Нет" });

        Assert.Equal("Текст", popup.InfoText!.Text);
        Assert.Equal(single, Visible(popup.SingleButton!));
        Assert.Equal(!single, Visible(popup.YesButton!));
        Assert.Equal(!single, Visible(popup.NoButton!));
    }

    /// <summary>
    /// Reversed swaps label and answer together. With true, YesButton reads "Нет" and tapping it
    /// yields No, so the answer follows the label the parent saw and not the name of the button.
    /// </summary>
    [Theory]
    [InlineData(false, "Да", "Нет", InfoPopupResult.Yes)]
    [InlineData(true, "Нет", "Да", InfoPopupResult.No)]
    public void The_button_in_the_yes_place_shows_and_answers_what_the_order_says(bool reversed, string yesPlaceLabel, string noPlaceLabel, InfoPopupResult yesPlaceAnswer)
    {
        var (popup, result) = Show(new InfoPayload { InfoText = "?", YesText = "Да", NoText = "Нет", Reversed = reversed });
        Assert.Equal((yesPlaceLabel, noPlaceLabel), (popup.YesText!.Text, popup.NoText!.Text));

        _stage.Tap(popup.YesButton!);
        _stage.Step(30);

        // Asserted before GetResult so that a promise still pending shows up as a plain failed
        // check.
        Assert.True(result.GetAwaiter().IsCompleted);
        Assert.Equal(yesPlaceAnswer, result.GetAwaiter().GetResult());
    }

    [Fact]
    public void Yes_runs_its_action_before_the_popup_closes()
    {
        var openWhenRun = false;
        InfoPopup? popup = null;
        // The lambda reads the popup variable when it runs, by which time Show has assigned it.
        // Had the popup closed first, it would no longer be on top and the flag would stay false.
        var payload = new InfoPayload { InfoText = "?", YesText = "Да", NoText = "Нет", YesAction = () => openWhenRun = _stage.Top<InfoPopup>() == popup };
        (popup, var result) = Show(payload);

        _stage.Tap(popup.YesButton!);
        _stage.Step(30);

        Assert.True(openWhenRun);
        Assert.Equal(InfoPopupResult.Yes, result.GetAwaiter().GetResult());
    }

    [Theory]
    [InlineData("Single")]
    [InlineData("Close")]
    public void A_message_has_one_ok_button_and_ends_when_the_popup_is_gone(string button)
    {
        var shown = _stage.Navigation.ShowMessage("Привет");
        _stage.Step(3);
        var popup = _stage.Top<InfoPopup>()!;
        Assert.Equal(("Привет", "OK", true, false), (popup.InfoText!.Text, popup.SingleButtonText!.Text, Visible(popup.SingleButton!), Visible(popup.YesButton!)));

        _stage.Tap(button == "Single" ? popup.SingleButton! : popup.CloseButton!);
        _stage.Step(30);

        Assert.True(shown.GetAwaiter().IsCompleted);
        Assert.Null(_stage.Top<InfoPopup>());
        // Neither OK nor the close button counts as an answer, so a plain message ends with None.
        Assert.Equal(InfoPopupResult.None, popup.Result);
    }

    [Fact]
    public void The_loading_screen_stays_until_its_disposable_is_disposed()
    {
        var loading = _stage.Navigation.ShowLoadingScreen();
        _stage.Step(3);
        Assert.NotNull(_stage.Top<LoadingScreen>());

        // The promise hands over the disposable once the screen is pushed; disposing it is what
        // takes the screen down.
        loading.GetAwaiter().GetResult().Dispose();
        _stage.Step(30);

        Assert.Null(_stage.Top<LoadingScreen>());
    }

    [Fact]
    public void The_entry_message_step_ends_when_its_popup_is_closed()
    {
        var step = new ShowInfoPopupScenario(new ShowInfoPopupData { Payload = new InfoPayload { InfoText = "Новое", OkText = "OK" } }, _stage.Navigation);

        var run = step.Run();
        _stage.Step(3);
        Assert.Equal("Новое", _stage.Top<InfoPopup>()!.InfoText!.Text);
        _stage.Tap(_stage.Top<InfoPopup>()!.SingleButton!);
        _stage.Step(30);

        // The step has to outlast its popup, because whatever follows it in the entry sequence
        // would otherwise open over the message.
        Assert.True(run.GetAwaiter().IsCompleted);
    }

    private (InfoPopup Popup, Promise<InfoPopupResult> Result) Show(InfoPayload payload)
    {
        var result = _stage.Navigation.ShowInfoPopup(payload);
        // Three frames let the push finish. The result promise is returned still open, since it
        // completes when the popup closes.
        _stage.Step(3);
        return (_stage.Top<InfoPopup>() ?? throw new InvalidOperationException("no popup"), result);
    }

    /// <summary>
    /// Needs both drawing and input, so a button that is drawn but does not react counts as not
    /// visible.
    /// </summary>
    private static bool Visible(Galvor.Controls.Layout.LayoutRectPointerEvents button) => button.GetComponent<Control>()!.Visible && button.IsInteractive;
}
