/*
 * Carries the text and button label that ShowTextMessage hands to its popup.
 */
namespace Galvor.Navigation.InfoScreen;

public class SingleButtonInfoPayload : Payload
{
    public string Text { get; set; } = "";

    public string ButtonText { get; set; } = "";
}
