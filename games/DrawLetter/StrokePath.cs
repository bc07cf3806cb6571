using System.Globalization;
using System.Numerics;
using Galvor.Splines.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// One stroke of a letter as it is written down in the content: a path in the letter's box (x to
/// the right, y down from the top of a capital at 0 to the baseline at 1), in the form of an SVG
/// path with absolute commands: "M x y" once at the start, then straight pieces "L x y" and cubic
/// Bezier pieces "C x1 y1 x2 y2 x y". The stroke runs the way the child writes it.
/// </summary>
public sealed class StrokePath
{
    private readonly List<GalvorSplinePoint> _points;

    private StrokePath(string text, List<GalvorSplinePoint> points)
    {
        Text = text;
        _points = points;
    }

    public string Text { get; }

    /// <summary>The control points in the box, each with its incoming and outgoing handle; a straight piece has its handles on the line.</summary>
    public IReadOnlyList<GalvorSplinePoint> Points => _points;

    /// <exception cref="FormatException">The text is not a path of the form above.</exception>
    public static StrokePath Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var tokens = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var points = new List<GalvorSplinePoint>();
        var i = 0;
        while (i < tokens.Length)
        {
            var command = tokens[i++];
            switch (command)
            {
                case "M" when points.Count == 0:
                    points.Add(Point(Read(tokens, ref i, text)));
                    break;
                case "L" when points.Count > 0:
                    Line(points, Read(tokens, ref i, text));
                    break;
                case "C" when points.Count > 0:
                    Curve(points, Read(tokens, ref i, text), Read(tokens, ref i, text), Read(tokens, ref i, text));
                    break;
                default:
                    throw new FormatException($"The stroke \"{text}\" has \"{command}\" where a path command was due (M once at the start, then L or C).");
            }
        }

        if (points.Count < 2)
        {
            throw new FormatException($"The stroke \"{text}\" has no piece to trace.");
        }

        return new StrokePath(text, points);
    }

    private static void Line(List<GalvorSplinePoint> points, Vector3 end)
    {
        var start = points[^1].position;
        Curve(points, start + ((end - start) / 3f), end + ((start - end) / 3f), end);
    }

    private static void Curve(List<GalvorSplinePoint> points, Vector3 handle1, Vector3 handle2, Vector3 end)
    {
        var last = points[^1];
        if (Vector3.DistanceSquared(last.position, end) < 1e-8f)
        {
            throw new FormatException($"A piece of a stroke ends where it starts, at ({end.X}, {end.Y}).");
        }

        last.nextDirection = handle1 - last.position;
        points[^1] = last;
        var next = Point(end);
        next.prevDirection = handle2 - end;
        points.Add(next);
    }

    private static GalvorSplinePoint Point(Vector3 position) => new(position, GalvorSplinePointType.FreeBezier);

    private static Vector3 Read(string[] tokens, ref int i, string text)
    {
        if (i + 1 >= tokens.Length
            || !float.TryParse(tokens[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(tokens[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            throw new FormatException($"The stroke \"{text}\" lacks a pair of numbers at its {i + 1}th token.");
        }

        i += 2;
        return new Vector3(x, y, 0f);
    }
}
