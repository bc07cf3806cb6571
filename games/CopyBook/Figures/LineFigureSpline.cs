using System.Numerics;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>One spline of a stroke as the content authors it: straight pieces or a smooth curve, open or closed, in world units around the figure's centre.</summary>
public sealed record LineFigureSpline(bool Straight, bool Closed, IReadOnlyList<Vector2> Points);
