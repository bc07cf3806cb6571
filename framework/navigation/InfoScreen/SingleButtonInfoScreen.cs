namespace Galvor.Navigation.InfoScreen;

/// <summary>A popup with a text and one button; the concrete screen supplies its look and animator and calls the click.</summary>
public abstract class SingleButtonInfoScreen : ScreenWithPayload<SingleButtonInfoPayload>
{
    public InfoScreenResult Result { get; private set; }

    public virtual void OnButtonClick()
    {
        Result = InfoScreenResult.Closed;
        Close(true);
    }
}
