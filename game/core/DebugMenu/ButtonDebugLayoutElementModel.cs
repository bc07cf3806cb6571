namespace EduTumbli.GameCore.DebugMenu;

public sealed class ButtonDebugLayoutElementModel(string text, Action? clickAction, InteractionActionType interactionActionType)
    : BaseDebugLayoutElementModel(interactionActionType)
{
    public string Text { get; } = text ?? string.Empty;

    public Action? ClickAction { get; } = clickAction;

    public override DebugLayoutElementType Type => DebugLayoutElementType.Button;
}
