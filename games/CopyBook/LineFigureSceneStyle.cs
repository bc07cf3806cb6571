using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// What makes a tracing scene CopyBook or CopyArt: its name, background, the guides (each a guide picture and
/// the picture of the target it lands on), the colour strokes fill with, where guide and target stand, and the
/// tilt of the tracing hand.
/// </summary>
public sealed record LineFigureSceneStyle(
    string Name,
    string Background,
    Color Sky,
    IReadOnlyList<(string Guide, string Target)> Guides,
    Color Fill,
    LineFigureLayout Layout,
    float HandAngle);
