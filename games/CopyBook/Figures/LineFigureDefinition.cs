namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// One figure of a game's list: its strokes in the order a child draws them (a stroke of several splines is
/// traced as one), the picture drawn under a CopyArt figure, and the word the figure says at its end.
/// </summary>
public sealed record LineFigureDefinition(int Figure, string Name, string Picture, string AudioClipName, IReadOnlyList<IReadOnlyList<LineFigureSpline>> Strokes);
