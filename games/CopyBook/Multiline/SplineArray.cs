using System.Numerics;
using Galvor.Splines;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// A figure-building tool: lays copies of one spline end to end along x into another spline, for patterns such
/// as a row of waves. Figures are built with it ahead of play; nothing calls it while a round runs.
/// </summary>
public sealed class SplineArray : Behaviour
{
    public GalvorSpline? GalvorSpline { get; set; }

    public GalvorSpline? ArrayElement { get; set; }

    public float Distance { get; set; }

    public int Count { get; set; }

    /// <summary>The step between copies: the element's width from its first point to its last.</summary>
    public float PointDistance { get; private set; }

    /// <summary>Replaces the spline's points by <see cref="Count"/> copies of the element's; the copies share their joint points.</summary>
    public void GenerateArray()
    {
        if (GalvorSpline is not { } target || ArrayElement is not { points.Count: > 0 } element)
        {
            return;
        }

        target.points.Clear();
        PointDistance = element.points[^1].position.X - element.points[0].position.X;
        for (var i = 0; i < Count; i++)
        {
            for (var j = i == 0 ? 0 : 1; j < element.points.Count; j++)
            {
                var point = element.points[j];
                point.position += new Vector3(i * PointDistance, 0f, 0f);
                target.points.Add(point);
            }
        }
    }
}
