using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// A piece's position provider as a component. Its <see cref="Size"/> is the extent of the piece's
/// polygon collider, read anew each time: what the exploder measures a piece by.
/// </summary>
public abstract class DragDropPosition : Behaviour, IDragDropPosition
{
    public abstract Vector3 position { get; set; }

    /// <summary>
    /// Width and height of the first polygon collider on the object or its active descendants, over
    /// every point of its paths in the collider's own coordinates; (−∞, −∞) for a collider with no path.
    /// </summary>
    public Vector2 Size
    {
        get
        {
            var collider = GetComponentInChildren<PolygonCollider2D>();
            if (collider is null)
            {
                return new Vector2(float.NegativeInfinity, float.NegativeInfinity);
            }

            var (minX, minY, maxX, maxY) = (float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
            for (var i = 0; i < collider.PathCount; i++)
            {
                foreach (var p in collider.GetPath(i))
                {
                    (minX, minY, maxX, maxY) = (MathF.Min(minX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxX, p.X), MathF.Max(maxY, p.Y));
                }
            }

            return float.IsPositiveInfinity(minX)
                ? new Vector2(float.NegativeInfinity, float.NegativeInfinity)
                : new Vector2(maxX - minX, maxY - minY);
        }
    }
}
