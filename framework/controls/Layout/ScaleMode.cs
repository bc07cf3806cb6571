namespace Galvor.Controls.Layout;

/// <summary>How the reference resolution fits the view: <see cref="Horizontal"/> follows the height, <see cref="Vertical"/> the width, <see cref="Expand"/> keeps the whole reference area visible.</summary>
public enum ScaleMode
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Expand = 3,
}
