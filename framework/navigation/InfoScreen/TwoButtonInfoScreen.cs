namespace Galvor.Navigation.InfoScreen;

/// <summary>A popup with a text and two answers; which button means No follows the payload's <see cref="TwoButtonInfoPayload.FirstButtonClose"/>.</summary>
public abstract class TwoButtonInfoScreen : ScreenWithPayload<TwoButtonInfoPayload>
{
    public InfoScreenResult Result { get; private set; }

    public virtual void OnFirstButtonClick()
    {
        Result = Payload?.FirstButtonClose ?? true ? InfoScreenResult.No : InfoScreenResult.Yes;
        Close(true);
    }

    public virtual void OnSecondButtonClick()
    {
        Result = Payload?.FirstButtonClose ?? true ? InfoScreenResult.Yes : InfoScreenResult.No;
        Close(true);
    }
}
