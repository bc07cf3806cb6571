namespace EduTumbli.GameCore.DebugMenu;

/// <summary>A line of text; tapping it copies the text to the clipboard.</summary>
public sealed class TextDebugLayoutElementModel(string text, InteractionActionType interactionActionType)
    : BaseDebugLayoutElementModel(interactionActionType)
{
    public string Text { get; } = text ?? string.Empty;

    public override DebugLayoutElementType Type => DebugLayoutElementType.Text;
}
