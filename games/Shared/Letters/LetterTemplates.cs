using System.Numerics;
using EduTumbli.Shared;
using Galvor.Game.LearnWrite.Slider;
using Galvor.Game.LearnWrite.SplinePath;
using Galvor.Game.LearnWrite.WriteTarget;
using Galvor.Game.LearnWrite.WriteTargetPart;
using Galvor.Game.LearnWrite;
using Galvor.Splines.Core;
using Galvor.Splines;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>
/// Builds the traced letter's template from its strokes: under the letter, one child a stroke in
/// writing order, each with its spline, slider, brush, guide dots and the four renderers a colour
/// set paints (outline under the untraced stroke under the traced part). The letter is
/// <see cref="Height"/> world units tall, centred on its own box; its strokes are drawn above
/// everything of the scene's background.
/// </summary>
public sealed class LetterTemplates(EngineHost host, LetterStrokes strokes)
{
    public const float Height = 6f;
    public const float StrokeWidth = 0.72f;
    public const float OutlineWidth = 0.92f;
    public const float ProgressWidth = 0.6f;
    public const float BrushSize = 0.8f;

    /// <summary>In the letter's box (its height is 1).</summary>
    public const float CornerRadius = 0.03f;

    /// <summary>In the letter's box: a straight stroke across the whole letter is cut into about a dozen pieces.</summary>
    public const float PieceLength = 0.08f;

    public const int OutlineOrder = 10;
    public const int BackOrder = 11;
    public const int ProgressOrder = 12;
    public const int DotOrder = 13;
    public const int BrushOrder = 15;

    public static readonly Color Ink = GamePalette.Ink;
    public static readonly Color Untraced = new(0.97f, 0.96f, 0.93f, 1f);
    public static readonly Color Guide = new(0.45f, 0.45f, 0.55f, 1f);

    private readonly EngineHost _host = host ?? throw new ArgumentNullException(nameof(host));
    private readonly LetterStrokes _strokes = strokes ?? throw new ArgumentNullException(nameof(strokes));
    private readonly StrokeSprites _sprites = new();

    /// <summary>The letter's template, or none (logged) when the data has no strokes for it.</summary>
    public LetterController? Build(string name)
    {
        var paths = _strokes.Strokes(name);
        if (paths.Count == 0)
        {
            Log.Error($"The letter \"{name}\" has no strokes in the letter strokes data; it cannot be traced.");
            return null;
        }

        var root = _host.CreateTemplate("Letter " + name);
        root.AddComponent<Animator>().RuntimeAnimatorController = LetterAnimations.Letter();
        root.AddComponent<WriteTargetAnimator>();
        var view = root.AddComponent<WriteTargetView>();
        var builder = root.AddComponent<LetterBuilder>();
        var dot = Dot(root.Transform, "Dot", 0.2f, Guide);
        var finishDot = Dot(root.Transform, "FinishDot", 0.34f, Ink);
        var centre = Centre(paths);
        for (var i = 0; i < paths.Count; i++)
        {
            builder.LetterLineBuilders.Add(Stroke(root.Transform, i, paths[i], centre, dot, finishDot));
        }

        var controller = root.AddComponent<LetterController>();
        controller.WriteTargetView = view;
        return controller;
    }

    /// <summary>Box point to the letter's local space: centred, y up, <see cref="Height"/> tall.</summary>
    public static Vector3 ToLocal(Vector3 box, Vector2 centre) => new((box.X - centre.X) * Height, (centre.Y - box.Y) * Height, 0f);

    /// <summary>A stroke's spline points in the letter's local space: sharp corners rounded for the stroke meshes, cut into even pieces for the slider.</summary>
    public static IEnumerable<GalvorSplinePoint> LocalPoints(StrokePath path, Vector2 centre)
    {
        ArgumentNullException.ThrowIfNull(path);
        return StrokePath.Subdivided(path.RoundedPoints(CornerRadius), PieceLength).Select(p => Local(p, centre));
    }

    /// <summary>The middle of the letter's box across, and its middle height.</summary>
    /// <remarks>
    /// A plain loop rather than a query: a query over the spline points' struct has the runtime
    /// compile its operators for that struct the first time a letter game opens, some 10 ms of the
    /// frame that switches to it.
    /// </remarks>
    /// <exception cref="InvalidOperationException">The strokes have no points.</exception>
    public static Vector2 Centre(IReadOnlyList<StrokePath> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        for (var i = 0; i < paths.Count; i++)
        {
            var points = paths[i].Points;
            for (var j = 0; j < points.Count; j++)
            {
                var x = points[j].position.X;
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
        }

        return left <= right ? new Vector2((left + right) * 0.5f, 0.5f) : throw new InvalidOperationException("The letter's strokes have no points.");
    }

    private LetterLineBuilder Stroke(Transform letter, int index, StrokePath path, Vector2 centre, SplinePathPoint dot, SplinePathPoint finishDot)
    {
        var obj = _host.CreateObject("Stroke" + (index + 1), letter);
        var spline = obj.AddComponent<GalvorSpline>();
        spline.detail = 6;
        spline.SetPoints(LocalPoints(path, centre));

        var outline = Mesh(obj, "Outline", spline, OutlineWidth, OutlineOrder, new Material(Shaders.SpritesDefault) { Color = Ink });
        var back = Mesh(obj, "Back", spline, StrokeWidth, BackOrder, new Material(Shaders.SpritesDefault) { Color = Untraced });
        var progress = Mesh(obj, LetterAnimations.Progress, spline, ProgressWidth, ProgressOrder, null);
        progress.FinishAmount = 0f;
        var progressRenderer = progress.GetComponent<MeshRenderer>()!;
        progressRenderer.Material = new Material(Shaders.SpritesDefault);

        var (thumb, brush) = Thumb(obj.Transform);
        var drawer = obj.AddComponent<SplinePathDrawer>();
        drawer.Spline = spline;
        drawer.Offset = 0.55f;
        drawer.PointMinDistance = 0.3f;
        drawer.PointSimpleFactory = Factory(obj, "Dots", dot);
        drawer.PointFinishFactory = Factory(obj, "Finish", finishDot);

        var slider = obj.AddComponent<SplineSlider>();
        (slider.Spline, slider.Fill, slider.PathDrawer, slider.Thumb) = (spline, progress, drawer, thumb);
        (slider.FollowsFinger, slider.RestartWhenStrayed) = (true, true);
        var autoComplete = obj.AddComponent<SplineSliderAutoComplete>();
        (autoComplete.Spline, autoComplete.Slider, autoComplete.Thumb) = (spline, slider, thumb);

        obj.AddComponent<Animator>().RuntimeAnimatorController = LetterAnimations.Stroke();
        obj.AddComponent<WriteTargetPartAnimator>().PathDrawer = drawer;
        obj.AddComponent<WriteTargetPartView>();
        var line = obj.AddComponent<LetterLineBuilder>();
        (line.BrushColor, line.Progress, line.Back, line.Outline) = (brush, progressRenderer, back.GetComponent<MeshRenderer>(), outline.GetComponent<MeshRenderer>());
        return line;
    }

    private static GalvorSplinePoint Local(GalvorSplinePoint boxPoint, Vector2 centre)
    {
        var p = boxPoint;
        p.position = ToLocal(boxPoint.position, centre);
        p.nextDirection = new Vector3(boxPoint.nextDirection.X * Height, -boxPoint.nextDirection.Y * Height, 0f);
        p.prevDirection = new Vector3(boxPoint.prevDirection.X * Height, -boxPoint.prevDirection.Y * Height, 0f);
        return p;
    }

    private SplineSlicedMesh Mesh(SceneObject stroke, string name, GalvorSpline spline, float width, int order, Material? material)
    {
        var obj = _host.CreateObject(name, stroke.Transform);
        obj.AddComponent<MeshFilter>();
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SortingOrder = order;
        if (material is not null)
        {
            renderer.SharedMaterial = material;
        }

        var mesh = obj.AddComponent<SplineSlicedMesh>();
        (mesh.Spline, mesh.Sprite, mesh.Width) = (spline, _sprites.Stroke(width), width);
        return mesh;
    }

    /// <summary>The brush under the finger: a dark ring round the paint, hidden until its stroke's turn.</summary>
    private (SplineSliderThumb Thumb, SpriteRenderer Brush) Thumb(Transform stroke)
    {
        var obj = _host.CreateObject(LetterAnimations.Thumb, stroke);
        obj.AddComponent<CircleCollider2D>().Radius = BrushSize * 0.75f;
        var thumb = obj.AddComponent<SplineSliderThumb>();
        var ring = obj.AddComponent<SpriteRenderer>();
        (ring.Sprite, ring.Color, ring.SortingOrder) = (_sprites.Dot(BrushSize), Ink, BrushOrder);
        var paint = _host.CreateObject("Brush", obj.Transform).AddComponent<SpriteRenderer>();
        (paint.Sprite, paint.SortingOrder) = (_sprites.Dot(BrushSize * 0.72f), BrushOrder + 1);
        obj.SetActive(false);
        return (thumb, paint);
    }

    private SplinePathPoint Dot(Transform letter, string name, float size, Color color)
    {
        var obj = _host.CreateObject(name, letter);
        var renderer = obj.AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (_sprites.Dot(size), color, DotOrder);
        var dot = obj.AddComponent<SplinePathPoint>();
        obj.SetActive(false);
        return dot;
    }

    private SplinePathPointFactory Factory(SceneObject stroke, string name, SplinePathPoint template)
    {
        var factory = _host.CreateObject(name, stroke.Transform).AddComponent<SplinePathPointFactory>();
        factory.Template = template;
        return factory;
    }
}
