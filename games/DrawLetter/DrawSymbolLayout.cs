using System.Numerics;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// Where the draw-the-letter scene puts its brushes: two columns beside the easel, in reference pixels
/// from the screen's middle.
/// </summary>
public sealed record DrawSymbolLayout
{
    /// <summary>How high a brush is drawn; its touch area is <see cref="BrushAreaWidth"/> of that wide.</summary>
    public float BrushPixels { get; init; } = 230f;

    public float BrushAreaWidth { get; init; } = 0.55f;

    /// <summary>How far each column stands from the middle.</summary>
    public float ColumnX { get; init; } = 560f;

    /// <summary>From one brush to the next down a column; the first stands this high above the middle.</summary>
    public float RowSpacing { get; init; } = 240f;

    /// <summary>Where the tutorial's hand points on a brush, in world units from its middle.</summary>
    public Vector3 TutorialTarget { get; init; } = new(0f, 0.35f, 0f);
}
