namespace Galvor.Navigation.InfoScreen;

/// <summary>A two-answer popup; with <see cref="FirstButtonClose"/> the first button answers No, otherwise Yes.</summary>
public class TwoButtonInfoPayload : Payload
{
    public string Text { get; set; } = "";

    public string NoButtonText { get; set; } = "";

    public string YesButtonText { get; set; } = "";

    public bool FirstButtonClose { get; set; } = true;
}
