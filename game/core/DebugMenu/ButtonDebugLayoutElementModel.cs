namespace EduTumbli.GameCore.DebugMenu;

/// <summary>A button of the debug panel: its label and what a press runs.</summary>
public sealed class ButtonDebugLayoutElementModel(string text, Action? clickAction, InteractionActionType interactionActionType)
    : BaseDebugLayoutElementModel(interactionActionType)
{
    public override DebugLayoutElementType Type => DebugLayoutElementType.Button;

    public string Text { get; } = text;

    public Action? ClickAction { get; } = clickAction;
}
