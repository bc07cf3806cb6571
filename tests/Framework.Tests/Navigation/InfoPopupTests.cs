/*
 * Checks the answers that two-button popups give, the disposable screen handle and the replace
 * call, all over a NavigationStage. The constructor pushes a root screen, so whatever a test opens
 * has something beneath it and can be closed. A test opens a screen, then clicks, pops or disposes
 * it, and reads the returned promise or the stack. Animated shows and hides stay pending until
 * EndAnimations is called.
 */
using Galvor.Navigation;
using Galvor.Navigation.InfoScreen;

namespace Galvor.Framework.Tests.Navigation;

public sealed class InfoPopupTests : IDisposable
{
    private readonly NavigationStage _stage = new();

    public InfoPopupTests() => _stage.Push<RootScreen>();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The cast holds only while the popup is the top screen, so read this before anything closes
    /// it.
    /// </summary>
    private NoYesPopup Popup => (NoYesPopup)_stage.Manager.ScreenStack.Peek();

    [Theory]
    [InlineData(true, true, InfoScreenResult.No)]
    [InlineData(true, false, InfoScreenResult.Yes)]
    [InlineData(false, true, InfoScreenResult.Yes)]
    [InlineData(false, false, InfoScreenResult.No)]
    public void The_answer_follows_the_button_and_the_order_of_the_popup(bool noFirst, bool firstButton, InfoScreenResult expected)
    {
        // noFirst decides which answer the first button carries. With noFirst false the first
        // button means Yes, so pressing the second (false, false) must give No.
        var answer = noFirst
            ? _stage.Manager.ShowNoYesInfoPopup<NoYesPopup>("Leave?", "No", "Yes")
            : _stage.Manager.ShowYesNoInfoPopup<NoYesPopup>("Leave?", "No", "Yes");
        _stage.EndAnimations();
        Assert.Equal("Leave?", Popup.Payload!.Text);

        if (firstButton)
        {
            Popup.OnFirstButtonClick();
        }
        else
        {
            Popup.OnSecondButtonClick();
        }

        // The click only starts an animated hide; the answer stays pending until that hide has
        // ended.
        Assert.False(answer.GetAwaiter().IsCompleted);
        _stage.EndAnimations();
        Assert.Equal(expected, answer.GetAwaiter().GetResult());
    }

    [Fact]
    public void A_popup_closed_by_another_pop_answers_none_once_destroyed()
    {
        var answer = _stage.Manager.ShowTwoButtonInfoPopup<NoYesPopup>(new TwoButtonInfoPayload { Text = "?" });

        // This pop hides without animation, so the answer can be read with no EndAnimations call
        // in between.
        _stage.Manager.PopToRootScreen();

        Assert.Equal(InfoScreenResult.None, answer.GetAwaiter().GetResult());
    }

    [Fact]
    public void A_disposable_screen_closes_animated_when_disposed()
    {
        var shown = _stage.Manager.ShowDisposableScreen<TopScreen>();
        var disposable = shown.GetAwaiter().GetResult();
        _stage.EndAnimations();

        disposable.Dispose();
        // The repeated call must do nothing more: the log below may hold one hide only.
        disposable.Dispose();

        Assert.Equal(["RootScreen"], _stage.Manager.ScreenStack.Select(s => s.GetType().Name));
        Assert.Equal(1, _stage.Log.Count(e => e == "TopScreen hide animated"));
    }

    [Fact]
    public void Replace_pops_the_first_screen_type_then_pushes_the_second()
    {
        _stage.Push<MiddleScreen>();

        _stage.Manager.ReplaceAsync<MiddleScreen, TopScreen>(false);

        Assert.Equal(["TopScreen", "RootScreen"], _stage.Manager.ScreenStack.Select(s => s.GetType().Name));
    }
}
