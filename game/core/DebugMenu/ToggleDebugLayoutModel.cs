namespace EduTumbli.GameCore.DebugMenu;

/// <summary>A switch; the panel shows it in <see cref="IsOn"/> without running either action.</summary>
public sealed class ToggleDebugLayoutModel(string text, bool isOn, Action? onToggle, Action? offToggle, InteractionActionType interactionActionType)
    : BaseDebugLayoutElementModel(interactionActionType)
{
    public string Text { get; } = text ?? string.Empty;

    public bool IsOn { get; } = isOn;

    public Action? OnToggle { get; } = onToggle;

    public Action? OffToggle { get; } = offToggle;

    public override DebugLayoutElementType Type => DebugLayoutElementType.Toggle;
}
