using System.Globalization;
using System.Numerics;
using Galvor.Splines.Core;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>
/// One stroke of a letter as it is written down in the content: a path in the letter's box (x to
/// the right, y down from the top of a capital at 0 to the baseline at 1), in the form of an SVG
/// path with absolute commands: "M x y" once at the start, then straight pieces "L x y" and cubic
/// Bezier pieces "C x1 y1 x2 y2 x y". The stroke runs the way the child writes it.
/// </summary>
public sealed class StrokePath
{
    public const float SharpTurnDegrees = 20f;

    public const float TurnBackDegrees = 165f;

    /// <summary>The handles of a corner's round piece as a share of its size (about a quarter circle).</summary>
    private const float Roundness = 0.55f;

    private readonly List<GalvorSplinePoint> _points;

    private StrokePath(string text, List<GalvorSplinePoint> points)
    {
        Text = text;
        _points = points;
    }

    public string Text { get; }

    /// <summary>The control points in the box, each with its incoming and outgoing handle; a straight piece has its handles on the line.</summary>
    public IReadOnlyList<GalvorSplinePoint> Points => _points;

    /// <summary>
    /// The points with every sharp corner (a turn of more than <see cref="SharpTurnDegrees"/>) cut by a small
    /// round piece: a stroke mesh laid along a spline narrows at a sharp point, because it widens along the
    /// point's bisector, while the round piece lets both sides keep their full width up to the turn.
    /// </summary>
    public IReadOnlyList<GalvorSplinePoint> RoundedPoints(float radius)
    {
        var result = new List<GalvorSplinePoint>(_points.Count + 4);
        for (var i = 0; i < _points.Count; i++)
        {
            var p = _points[i];
            if (i == 0 || i == _points.Count - 1 || !IsSharp(p))
            {
                result.Add(p);
                continue;
            }

            var incoming = Vector3.Normalize(-p.prevDirection);
            var outgoing = Vector3.Normalize(p.nextDirection);
            var r = MathF.Min(radius, MathF.Min(p.prevDirection.Length(), p.nextDirection.Length()) * 0.5f);
            var before = p with { position = p.position - (incoming * r), prevDirection = p.prevDirection + (incoming * r), nextDirection = incoming * (r * Roundness) };
            var after = p with { position = p.position + (outgoing * r), prevDirection = -outgoing * (r * Roundness), nextDirection = p.nextDirection - (outgoing * r) };
            result.Add(before);
            result.Add(after);
        }

        return result;
    }

    /// <summary>
    /// The same curve cut into pieces of about <paramref name="pieceLength"/> each (exactly, by splitting the
    /// Bezier pieces). A slider measures a stroke in pieces, each an equal share, so even pieces let the
    /// traced share follow the finger evenly, round corners and long lines alike.
    /// </summary>
    public static List<GalvorSplinePoint> Subdivided(IReadOnlyList<GalvorSplinePoint> points, float pieceLength)
    {
        ArgumentNullException.ThrowIfNull(points);
        var result = new List<GalvorSplinePoint>(points.Count * 4);
        if (points.Count == 0)
        {
            return result;
        }

        result.Add(points[0]);
        for (var i = 1; i < points.Count; i++)
        {
            var start = result[^1];
            var end = points[i];
            var (p0, p1, p2, p3) = (start.position, start.position + start.nextDirection, end.position + end.prevDirection, end.position);
            var length = (Vector3.Distance(p0, p3) + Vector3.Distance(p0, p1) + Vector3.Distance(p1, p2) + Vector3.Distance(p2, p3)) * 0.5f;
            var pieces = Math.Max(1, (int)MathF.Round(length / pieceLength));
            for (var k = pieces; k > 1; k--)
            {
                // Split off the first of the k pieces left; the rest stays one Bezier piece.
                var t = 1f / k;
                var q1 = Vector3.Lerp(p0, p1, t);
                var r = Vector3.Lerp(p1, p2, t);
                var s2 = Vector3.Lerp(p2, p3, t);
                var q2 = Vector3.Lerp(q1, r, t);
                var s1 = Vector3.Lerp(r, s2, t);
                var m = Vector3.Lerp(q2, s1, t);
                result[^1] = result[^1] with { nextDirection = q1 - p0 };
                result.Add(end with { position = m, prevDirection = q2 - m, nextDirection = s1 - m });
                (p0, p1, p2) = (m, s1, s2);
            }

            result[^1] = result[^1] with { nextDirection = p1 - p0 };
            result.Add(end with { prevDirection = p2 - p3 });
        }

        return result;
    }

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

    private static bool IsSharp(GalvorSplinePoint p)
    {
        if (p.prevDirection.LengthSquared() < 1e-12f || p.nextDirection.LengthSquared() < 1e-12f)
        {
            return false;
        }

        var cos = Vector3.Dot(Vector3.Normalize(-p.prevDirection), Vector3.Normalize(p.nextDirection));
        // A turn back on itself (the waist of "З") has no room for a round piece; it stays a point.
        return cos < MathF.Cos(SharpTurnDegrees * MathF.PI / 180f) && cos > MathF.Cos(TurnBackDegrees * MathF.PI / 180f);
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
