using System.Numerics;
using Galvor.Core.Collections;
using Galvor.Game.LearnWrite;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// One home place of a letter puzzle: the centre line of its pale shape, around the place's
/// position, and the part whose piece goes there now. A place is free until that piece is on it.
/// </summary>
public sealed class PuzzlePlace : Behaviour
{
    public IReadOnlyList<Vector2> Shape { get; set; } = [];

    public PuzzlePartView? Owner { get; set; }

    /// <summary>The pictures of its pale shape.</summary>
    public SplineStrokeMesh[] Renderers { get; set; } = [];

    public DragDropReceiver Receiver => GetComponent<DragDropReceiver>() ?? throw new InvalidOperationException($"The place '{Name}' has no receiver.");

    public bool IsFree => Owner is { IsPlaced: false };
}

/// <summary>
/// The home places of one letter puzzle, and how a piece is judged against them. A piece lies on a
/// place when, put where it was dropped, its centre line keeps on average within half a stroke of
/// the place's centre line: it covers the pale shape drawn there, whatever boxes round the two
/// overlap. Places already taken by their piece take no other. Pieces of the same shape (the three
/// bars of "Ш") are alike: any free place of the piece's shape takes it, the nearest winning, and
/// the piece that belonged there then goes to the place the first one left.
/// </summary>
public sealed class PuzzlePlaces
{
    /// <summary>How far apart two points of two centre lines may be for the shapes to count as one.</summary>
    public const float SameShapeTolerance = 0.05f;

    private readonly List<PuzzlePlace> _places = [];

    /// <param name="reach">How far on average a dropped piece's centre line may lie from a place's for the piece to lie on it: half the stroke.</param>
    public PuzzlePlaces(float reach)
    {
        Reach = reach;
    }

    public float Reach { get; }

    public IReadOnlyList<PuzzlePlace> Places => _places;

    public void Add(PuzzlePlace place)
    {
        ArgumentNullException.ThrowIfNull(place);
        _places.Add(place);
    }

    /// <summary>Whether two centre lines are one shape: point by point within <see cref="SameShapeTolerance"/>, in the same or the opposite direction.</summary>
    public static bool SameShape(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.Count != b.Count || a.Count == 0)
        {
            return false;
        }

        bool Along(bool reversed)
        {
            for (var i = 0; i < a.Count; i++)
            {
                if (Vector2.Distance(a[i], b[reversed ? b.Count - 1 - i : i]) > SameShapeTolerance)
                {
                    return false;
                }
            }

            return true;
        }

        return Along(false) || Along(true);
    }

    /// <summary>The average distance of a piece's centre line, put at <paramref name="at"/>, from the place's centre line.</summary>
    public static float Cover(IReadOnlyList<Vector2> piece, Vector2 at, PuzzlePlace place)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(place);
        if (piece.Count == 0 || place.Shape.Count == 0)
        {
            return float.MaxValue;
        }

        var origin = new Vector2(place.Transform.Position.X, place.Transform.Position.Y);
        var sum = 0f;
        foreach (var p in piece)
        {
            sum += DistanceToLine(p + at - origin, place.Shape);
        }

        return sum / piece.Count;
    }

    /// <summary>
    /// The free place the part's piece lies on when put at <paramref name="at"/>: the nearest free
    /// place of its shape; else the nearest free place of another shape (a wrong drop); none when it
    /// lies on no free place.
    /// </summary>
    public PuzzlePlace? PlaceUnder(PuzzlePartView part, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(part);
        var point = new Vector2(at.X, at.Y);
        var under = _places.Where(p => p.IsFree && Cover(part.Shape, point, p) <= Reach).ToList();
        float Distance(PuzzlePlace p) => Vector2.Distance(point, new Vector2(p.Transform.Position.X, p.Transform.Position.Y));
        return under.Where(p => Takes(part, p)).Nearest(Distance) ?? under.Nearest(Distance);
    }

    /// <summary>Whether the place takes the part's piece: the part's own place, or a free place of its shape.</summary>
    public bool Takes(PuzzlePartView part, PuzzlePlace place)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentNullException.ThrowIfNull(place);
        return place == part.Place || (place.IsFree && SameShape(part.Shape, place.Shape));
    }

    public PuzzlePlace? Of(DragDropReceiver? receiver) => receiver is null ? null : _places.FirstOrDefault(p => p.Receiver == receiver);

    /// <summary>The part's piece has gone to another place of its shape: that place's piece now goes to the one the part leaves.</summary>
    public static void Swap(PuzzlePartView part, PuzzlePlace place)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentNullException.ThrowIfNull(place);
        if (part.Place is not { } left || left == place || place.Owner is not { } other)
        {
            return;
        }

        other.MoveTo(left);
        part.MoveTo(place);
    }

    private static float DistanceToLine(Vector2 p, IReadOnlyList<Vector2> line)
    {
        if (line.Count == 1)
        {
            return Vector2.Distance(p, line[0]);
        }

        var best = float.MaxValue;
        for (var i = 1; i < line.Count; i++)
        {
            var (a, b) = (line[i - 1], line[i]);
            var ab = b - a;
            var length = ab.LengthSquared();
            var t = length <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (t * ab)));
        }

        return best;
    }
}

/// <summary>
/// The receivers' choice for a letter puzzle's piece: the place its piece lies on as drawn (see
/// <see cref="PuzzlePlaces.PlaceUnder"/>), whatever places' boxes it touches.
/// </summary>
public sealed class PuzzlePlaceFilter(PuzzlePlaces places, PuzzlePartView part, IDragDropPosition position) : IDragDropReceiversFilter
{
    private readonly PuzzlePlaces _places = places ?? throw new ArgumentNullException(nameof(places));
    private readonly PuzzlePartView _part = part ?? throw new ArgumentNullException(nameof(part));
    private readonly IDragDropPosition _position = position ?? throw new ArgumentNullException(nameof(position));

    public DragDropReceiver? Filter(IEnumerable<DragDropReceiver> receivers) => _places.PlaceUnder(_part, _position.position)?.Receiver;
}
