using Galvor.Controls.Layout;

namespace Galvor.Scenarios;

/// <summary>What a toggle of the choice dialog is made with: its label and the group that keeps one toggle on.</summary>
public sealed record DialogToggleArgs(string Text, LayoutToggleGroup? ToggleGroup);
