using Galvor.Controls.Layout;

namespace EduTumbli.GameCore;

/// <summary>A choice of the string dialog: its label and the group that keeps one choice on.</summary>
public sealed class DialogToggleArgs(string text, LayoutToggleGroup? toggleGroup)
{
    public string Text { get; } = text ?? string.Empty;

    public LayoutToggleGroup? ToggleGroup { get; } = toggleGroup;
}
