/*
 * Builds a letter's puzzle as one tree of scene objects. Instantiate fetches the strokes, Cut
 * splits them into runs of spline points, and Part turns each run into a home place with a
 * draggable piece above it, drawn through Stroke and Motifs. The parts of a puzzle share one
 * PuzzlePlaces, which the pieces' receiver rules consult. Injection comes last, when the tree is
 * whole, so Construct must have run before Instantiate is called.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.Shared;
using Galvor.Game.LearnWrite;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// Makes the puzzle of a letter: its strokes, as the child is taught to write them, cut into
/// pieces of about even length. Each part stands at its home place, drawn as the letter's pale
/// shape, and holds its piece: a stroke of a bright colour with the round's pattern on it, which
/// the child drags back onto that place. The puzzle is made under <see cref="ChildRoot"/> and
/// injected, so that its view gets its presenter.
/// </summary>
public sealed class LetterPuzzleFactory : Behaviour
{
    /// <summary>The layer of the home places: they take pieces, never the finger.</summary>
    public const int PlaceLayer = 9;

    /// <summary>
    /// Completed with the part's number counted from one, so the first piece is named Piece1.
    /// </summary>
    public const string PiecePrefix = "Piece";

    /// <summary>
    /// Taken in turn by piece index and repeated after the last: with seven colours, the eighth
    /// piece (index 7) gets the first colour again.
    /// </summary>
    public static readonly Color[] PieceColors =
    [
        new(1f, 0.42f, 0.42f), new(1f, 0.7f, 0.28f), new(1f, 0.86f, 0.3f), new(0.48f, 0.84f, 0.36f),
        new(0.35f, 0.7f, 1f), new(0.68f, 0.52f, 1f), new(1f, 0.55f, 0.75f),
    ];

    public static readonly Color PlaceColor = GamePalette.Ink.WithAlpha(0.2f);

    private readonly StrokeSprites _sprites = new();
    private IInstantiator? _instantiator;

    public LetterStrokes? Strokes { get; set; }

    public Transform? ChildRoot { get; set; }

    /// <summary>The letter's height in world units.</summary>
    public float Height { get; set; } = 5.6f;

    public float StrokeWidth { get; set; } = 1f;

    public float OutlineWidth { get; set; } = 1.2f;

    /// <summary>Pieces are about this long; a letter of many strokes gets longer ones so that its pieces are at most <see cref="MaxPieces"/>.</summary>
    public float PieceLength { get; set; } = 2.2f;

    public int MaxPieces { get; set; } = 14;

    /// <summary>The space between two motifs of the pattern along a piece.</summary>
    public float PatternSpacing { get; set; } = 0.6f;

    public int SortingOrder { get; set; } = SortingBands.Pieces;

    [Inject]
    public void Construct(IInstantiator instantiator) => _instantiator = instantiator;

    /// <exception cref="InvalidOperationException">There is no puzzle for the letter: it has no strokes.</exception>
    public PuzzleView Instantiate(string name)
    {
        // A missing stroke source counts as an empty list, so it ends in the same exception as a
        // letter without strokes, before any object is created.
        var strokes = (Strokes?.Strokes(name) ?? []).ToList();
        if (strokes.Count == 0)
        {
            throw new InvalidOperationException($"LetterPuzzle: there is no puzzle for the letter \"{name}\".");
        }

        var host = Host;
        var root = host.CreateObject(name, ChildRoot);
        root.Transform.LocalPosition = default;
        root.AddComponent<SortingGroup>().SortingOrder = SortingOrder;
        root.AddComponent<PuzzlePatternBuilder>();
        var view = root.AddComponent<PuzzleView>();
        root.AddComponent<PuzzleAnimator>();
        root.AddComponent<Timer>().UseTimer = true;
        root.AddComponent<PuzzleHelp>();
        var parts = host.CreateObject("Parts", root.Transform);
        view.PartsParent = parts.Transform;
        var pieces = Cut(strokes);
        // One instance goes to all the parts. Their receiver rules hold this reference, so a piece
        // made early also sees the homes that later parts add.
        var places = new PuzzlePlaces(StrokeWidth / 2f);
        for (var i = 0; i < pieces.Count; i++)
        {
            Part(parts.Transform, i, pieces[i], places);
        }

        _instantiator!.InjectSceneObject(root);
        return view;
    }

    /// <summary>The letter's strokes in its local space, cut into pieces; each piece a run of spline points.</summary>
    public List<List<GalvorSplinePoint>> Cut(IReadOnlyList<StrokePath> strokes)
    {
        ArgumentNullException.ThrowIfNull(strokes);
        // One centre and one scale serve the whole letter, so its strokes keep their positions
        // relative to each other.
        var centre = LetterTemplates.Centre(strokes);
        var scale = Height / LetterTemplates.Height;
        var paths = strokes.Select(s => LetterTemplates.LocalPoints(s, centre).Select(p => Scaled(p, scale)).ToList()).ToList();
        var length = PieceLength;
        // Each pass cuts the uncut paths afresh with a length 15% greater, for example 2.2, then
        // 2.53, then about 2.91, until the count is within MaxPieces. A stroke gives at least one
        // piece at any length, so MaxPieces must not be below the number of strokes.
        while (true)
        {
            var pieces = paths.SelectMany(p => Cut(p, length)).ToList();
            if (pieces.Count <= MaxPieces)
            {
                return pieces;
            }

            length *= 1.15f;
        }
    }

    /// <summary>
    /// Cuts only at points the path already has and adds none, so the pieces are as even as the
    /// spacing of the points allows.
    /// </summary>
    private static IEnumerable<List<GalvorSplinePoint>> Cut(List<GalvorSplinePoint> path, float pieceLength)
    {
        // Running distance from the path's start to each point, measured in straight lines between
        // points rather than along the curve.
        var along = new float[path.Count];
        for (var i = 1; i < path.Count; i++)
        {
            along[i] = along[i - 1] + Vector3.Distance(path[i - 1].position, path[i].position);
        }

        // Rounds to the nearest whole number of pieces: a path of 5 at length 2.2 gives 2.27, so 2
        // pieces. A path of 0.9 rounds to 0 and is raised to 1, which keeps short strokes in the
        // puzzle.
        var count = Math.Max(1, (int)MathF.Round(along[^1] / pieceLength));
        var start = 0;
        for (var k = 1; k <= count; k++)
        {
            // Ends piece k at the first point on or past its share of the length. With points at
            // 0, 1, 2, 3, 4 and 5 and two pieces, the share is 2.5, so the cut falls at 3. The
            // last piece takes the path's end directly, so no remainder is lost.
            var end = k == count ? path.Count - 1 : Array.FindIndex(along, a => a >= along[^1] * k / count);
            end = Math.Clamp(end, start + 1, path.Count - 1);
            if (end <= start)
            {
                yield break;
            }

            // The end point is included and also starts the next piece, so neighbouring pieces
            // meet without a gap.
            yield return path.GetRange(start, end - start + 1);
            start = end;
        }
    }

    /// <summary>
    /// The direction handles are scaled with the position; otherwise the curves would change shape
    /// with the letter's height.
    /// </summary>
    private static GalvorSplinePoint Scaled(GalvorSplinePoint p, float scale) =>
        p with { position = p.position * scale, nextDirection = p.nextDirection * scale, prevDirection = p.prevDirection * scale };

    private void Part(Transform parent, int index, List<GalvorSplinePoint> points, PuzzlePlaces places)
    {
        var host = Host;
        // The bounds come from the spline points alone, not from the curve between them.
        var (min, max) = (new Vector2(points.Min(p => p.position.X), points.Min(p => p.position.Y)), new Vector2(points.Max(p => p.position.X), points.Max(p => p.position.Y)));
        var centre = new Vector3((min + max) / 2f, 0f);
        // The points are moved so that the middle of their bounds is the part's origin. Place and
        // piece draw from this same list, so the piece covers its place exactly when both stand at
        // the same position.
        var local = points.Select(p => p with { position = p.position - centre }).ToList();
        // Half the stroke width is added on each side because the points run along the stroke's
        // middle. Points spanning 2 by 1 with a width of 1 give halves of 1.5 and 1, a box of 3 by
        // 2.
        var half = ((max - min) / 2f) + new Vector2(StrokeWidth / 2f);
        Vector2[] box = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];

        var part = host.CreateObject("Part" + (index + 1), parent);
        part.Transform.LocalPosition = centre;
        var animator = part.AddComponent<PuzzlePartAnimator>();
        var view = part.AddComponent<PuzzlePartView>();
        var helper = part.AddComponent<PuzzlePartHelper>();
        helper.Animator = animator;

        var place = host.CreateObject("Place", part.Transform);
        place.Layer = PlaceLayer;
        place.AddComponent<PolygonCollider2D>().SetPath(0, box);
        place.GetComponent<PolygonCollider2D>()!.IsTrigger = true;
        var receiver = place.AddComponent<DragDropReceiver>();
        var placeFill = Stroke(place.Transform, "Shape", local, StrokeWidth, PlaceColor, 0);
        var home = place.AddComponent<PuzzlePlace>();
        var shape = local.Select(p => new Vector2(p.position.X, p.position.Y)).ToArray();
        (home.Shape, home.Renderers) = (shape, [placeFill]);
        places.Add(home);
        (animator.PlaceColor, animator.BlinkColor) = (PlaceColor, PlaceColor with { A = 0.5f });

        // The transform that both cancel components below take as their target; the view receives
        // it too.
        var origin = host.CreateObject("Origin", part.Transform);

        var piece = host.CreateObject(PiecePrefix + (index + 1), part.Transform);
        piece.AddComponent<SortingGroup>().SortingOrder = 5;
        // A moving trigger: the body makes the physics follow where the piece is carried.
        var body = piece.AddComponent<Rigidbody2D>();
        (body.BodyType, body.GravityScale) = (RigidbodyType2D.Kinematic, 0f);
        var collider = piece.AddComponent<PolygonCollider2D>();
        collider.SetPath(0, box);
        collider.IsTrigger = true;
        var dragDrop = piece.AddComponent<DragDrop>();
        var position = piece.AddComponent<DragDropLerpPosition>();
        dragDrop.DragDropPosition = position;
        var receivers = piece.AddComponent<DragDropColliderReceivers2d>();
        // The receivers and the home receiver are set before Attach is called; keep that order.
        var correct = piece.AddComponent<DragDropCorrectReceiver>();
        (correct.Receivers, correct.CorrectReceiver) = (receivers, receiver);
        correct.Attach();
        piece.AddComponent<DragDropPositionOnApplyReceiver>();
        piece.AddComponent<DragDropPositionOnCancel>().target = origin.Transform;
        piece.AddComponent<DragDropPositionOnCancelReceiver>().target = origin.Transform;
        var lerpScale = piece.AddComponent<DragDropLerpScale>();
        (lerpScale.DefaultScale, lerpScale.DisableScale) = (0.8f, 1f);
        piece.AddComponent<PuzzlePartSortingGroup>();
        // Outline, fill and motifs hang under this one object, so its zero scale hides them
        // together while the piece itself keeps its scale and collider. The animator is given the
        // transform.
        var look = host.CreateObject(PuzzleAnimator.LookName, piece.Transform);
        look.Transform.LocalScale = Vector3.Zero;
        animator.Look = look.Transform;
        // The same points drawn wider and one order lower than the fill: widths of 1.2 and 1 leave
        // a rim of 0.1 on each side.
        _ = Stroke(look.Transform, "Outline", local, OutlineWidth, GamePalette.Ink, 0);
        _ = Stroke(look.Transform, "Fill", local, StrokeWidth, PieceColors[index % PieceColors.Length], 1);
        // Motifs is a lazy iterator; spreading it into the collection is what creates the motif
        // objects, here and once.
        piece.AddComponent<PuzzlePartPattern>().Renderers = [.. Motifs(look.Transform, local)];

        view.Init(origin.Transform, dragDrop, receivers, position, collider);
        (view.Shape, view.Places) = (shape, places);
        view.MoveTo(home);
        receivers.ReceiversFilter = new PuzzlePlaceFilter(places, view, position);
        // Asked when a receiver is checked, not now. A receiver that belongs to no place of this
        // puzzle is refused; for the others the shared places decide whether this piece may lie
        // there.
        correct.AlsoTakes = r => places.Of(r) is { } other && places.Takes(view, other);
        helper.Attach();
    }

    /// <summary>
    /// The spline sits on the named object and its mesh on a child. The order ranks the stroke
    /// within the nearest sorting group above it.
    /// </summary>
    private SplineSlicedMesh Stroke(Transform parent, string name, List<GalvorSplinePoint> points, float width, Color color, int order)
    {
        var obj = Host.CreateObject(name, parent);
        var spline = obj.AddComponent<GalvorSpline>();
        spline.detail = 6;
        spline.SetPoints(points);
        var meshObject = Host.CreateObject("Mesh", obj.Transform);
        meshObject.AddComponent<MeshFilter>();
        var renderer = meshObject.AddComponent<MeshRenderer>();
        renderer.SortingOrder = order;
        renderer.SharedMaterial = new Material(Shaders.SpritesDefault);
        var mesh = meshObject.AddComponent<SplineSlicedMesh>();
        (mesh.Spline, mesh.Sprite, mesh.Width, mesh.Color) = (spline, _sprites.Stroke(width), width, color);
        return mesh;
    }

    /// <summary>The pattern's motifs, evenly along the piece, a little in from its ends.</summary>
    private IEnumerable<SpriteRenderer> Motifs(Transform look, List<GalvorSplinePoint> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            length += Vector3.Distance(points[i - 1].position, points[i].position);
        }

        // Rounds down, with at least one motif: a length of 2.2 at spacing 0.6 gives 3.67, so 3
        // motifs, and the step widens to about 0.73 to fill the piece.
        var count = Math.Max(1, (int)MathF.Floor(length / PatternSpacing));
        var step = length / count;
        for (var k = 0; k < count; k++)
        {
            // Half a step in from each end: here at about 0.37, 1.1 and 1.83. A single motif lands
            // in the middle.
            var at = At(points, (k + 0.5f) * step);
            var motif = Host.CreateObject("Motif", look);
            motif.Transform.LocalPosition = at;
            // The motif's scale follows the stroke width; a width of 1 gives about 0.24.
            var size = StrokeWidth * 0.62f;
            motif.Transform.LocalScale = new Vector3(size * 100f / 256f, size * 100f / 256f, 1f);
            var renderer = motif.AddComponent<SpriteRenderer>();
            // Above the outline at 0 and the fill at 1. The renderer gets no sprite here; it is
            // handed to the piece's PuzzlePartPattern.
            renderer.SortingOrder = 2;
            yield return renderer;
        }
    }

    /// <summary>
    /// Walks the segments, taking each one's length off the distance until the rest falls inside
    /// one. For segments of 1 and 2, a distance of 1.5 leaves 0.5 in the second, a quarter of the
    /// way along it.
    /// </summary>
    private static Vector3 At(List<GalvorSplinePoint> points, float distance)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var d = Vector3.Distance(points[i - 1].position, points[i].position);
            // The last segment takes whatever is left, and the clamp below holds it to the end
            // point, so a rounding excess cannot run past the piece.
            if (distance <= d || i == points.Count - 1)
            {
                // Two points in the same spot give a length of zero; the fraction is then 0
                // instead of a division by zero.
                return Vector3.Lerp(points[i - 1].position, points[i].position, d <= 0f ? 0f : Math.Clamp(distance / d, 0f, 1f));
            }

            distance -= d;
        }

        // Reached only with a single point, when there is no segment to walk.
        return points[0].position;
    }
}
