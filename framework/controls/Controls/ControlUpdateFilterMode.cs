namespace Galvor.Controls;

/// <summary>The kinds of values the components of an object accept.</summary>
[Flags]
public enum ControlUpdateFilterMode
{
    None = 0,
    Visible = 2,
    Blend = 4,
    Interactive = 8,
}
