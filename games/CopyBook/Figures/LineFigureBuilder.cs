/*
 * Assembles a figure as a tree of objects under one inactive root. Build makes the root, has
 * BuildStroke make a child for each stroke, then hands the controller the thumbs, the guide's two
 * points and the fly-in path. BuildStroke joins splines, thumb and dots through a drawer, a slider
 * and an auto-complete, in a single or a multiline variant. Object names matter, because the
 * stroke's animator finds the thumb and the first fill by their path from the stroke object.
 * Nothing is kept between calls; all state lives in the objects made.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using Galvor.Game.LearnWrite;
using Galvor.Game.LearnWrite.Slider;
using Galvor.Game.LearnWrite.SplinePath;
using Galvor.Game.LearnWrite.WriteTarget;
using Galvor.Game.LearnWrite.WriteTargetPart;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// Makes a figure's template from its definition, as a designer would lay it out: a stroke object per stroke
/// (a single spline, or a <see cref="Multiline"/> of several) with its track, its fill, a thumb, guide dots and
/// auto-completion; the picture under a CopyArt figure; where the guide appears, the path it flies in along
/// (to the start of the first stroke) and where its target waits. The template is left inactive.
/// </summary>
public static class LineFigureBuilder
{
    /// <summary>Draw orders: picture, track, fill, dots, thumb, just above the guide's target; the guide draws above them at its own order.</summary>
    public const int PictureOrder = SortingBands.Places + 1;
    public const int TrackOrder = SortingBands.Places + 2;
    public const int FillOrder = SortingBands.Places + 3;
    public const int DotOrder = SortingBands.Places + 4;
    public const int ThumbOrder = SortingBands.Places + 4;

    /// <summary>The thumb's drawn size over its dot's.</summary>
    public const float ThumbScale = 4f;

    /// <summary>
    /// The three checked arguments must not be null, and a first stroke, if there is one, needs a
    /// spline with at least one point, since the fly-in ends there.
    /// </summary>
    public static LineFigureController Build(EngineHost host, Transform parent, LineFigureDefinition definition, StrokeLook look, LineFigureLayout layout)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(layout);
        var root = host.CreateObject($"Figure{definition.Figure}", parent);
        // Switched off before any child is added, so the parts are put together under an inactive
        // parent; whoever uses the figure has to activate it.
        root.SetActive(false);
        if (definition.Picture.Length > 0)
        {
            ShellViews.Picture(host, "Picture", root.Transform, StrokeLook.Pictures + definition.Picture, layout.PicturePixels, PictureOrder);
        }

        // Filled in stroke order, so thumbs[i] belongs to the object "Stroke{i}".
        var thumbs = new List<Transform>();
        for (var i = 0; i < definition.Strokes.Count; i++)
        {
            thumbs.Add(BuildStroke(host, root.Transform, i, definition.Strokes[i], look));
        }

        var view = root.AddComponent<WriteTargetView>();
        var controller = root.AddComponent<LineFigureController>();
        controller.WriteTargetView = view;
        controller.Thumbs = thumbs;
        controller.AudioClipName = definition.AudioClipName;
        controller.BugSpawnPoint = Point(host, root.Transform, "BugSpawn", layout.BugSpawn);
        controller.BugTargetSpawnPoint = Point(host, root.Transform, "BugTargetSpawn", layout.TargetSpawn);
        // A first stroke beginning at (-1, 2) makes the guide arrive at (-1, 2, 0); a figure
        // without strokes sends it to the origin.
        var start = definition.Strokes.Count > 0 ? definition.Strokes[0][0].Points[0] : Vector2.Zero;
        controller.FlyInSpline = FlyIn(host, root.Transform, layout.BugSpawn, new Vector3(start, 0f));
        return controller;
    }

    /// <summary>
    /// Returns the thumb's transform, which the controller collects. The thumb and dot templates
    /// are made first because both variants below need them.
    /// </summary>
    private static Transform BuildStroke(EngineHost host, Transform parent, int index, IReadOnlyList<LineFigureSpline> splines, StrokeLook look)
    {
        var obj = host.CreateObject($"Stroke{index}", parent);
        var thumb = Thumb(host, obj.Transform, look);
        var dots = DotTemplate(host, obj.Transform, look);
        SplinePathDrawer drawer;
        SplineSlider slider;
        // One spline gets the plain drawer, slider and auto-complete, with its fill passed on
        // directly; otherwise the multiline kinds work through a chain. Drawer and slider are held
        // by their base types, so the shared wiring after the branches serves both.
        if (splines.Count == 1)
        {
            var spline = Spline(host, obj.Transform, "Spline", splines[0], look, out var fill);
            drawer = obj.AddComponent<SplinePathDrawer>();
            drawer.Spline = spline;
            slider = obj.AddComponent<SplineSlider>();
            (slider.Spline, slider.Fill) = (spline, fill);
            var auto = obj.AddComponent<SplineSliderAutoComplete>();
            (auto.Spline, auto.Slider, auto.Thumb) = (spline, slider, thumb);
        }
        else
        {
            var chainObject = host.CreateObject("Multiline", obj.Transform);
            for (var i = 0; i < splines.Count; i++)
            {
                // The fill is dropped here because the chain is given no list of splines or fills:
                // they are only its children, made before the Multiline is added.
                Spline(host, chainObject.Transform, $"Spline{i}", splines[i], look, out _);
            }

            var chain = chainObject.AddComponent<Multiline>();
            chain.Validate = true;
            var multiDrawer = obj.AddComponent<MultilinePathDrawer>();
            multiDrawer.Multiline = chain;
            drawer = multiDrawer;
            var multiSlider = obj.AddComponent<MultilineSlider>();
            multiSlider.Multiline = chain;
            slider = multiSlider;
            var auto = obj.AddComponent<MultilineAutoCoplete>();
            (auto.Multiline, auto.Slider, auto.Thumb) = (chain, slider, thumb);
        }

        drawer.Offset = look.DotOffset;
        drawer.PointSimpleFactory = DotFactory(host, obj.Transform, "Dots", dots.Simple);
        drawer.PointFinishFactory = DotFactory(host, obj.Transform, "Finish", dots.Finish);
        (slider.PathDrawer, slider.Thumb) = (drawer, thumb);
        // The path runs from the stroke object, where the animator sits. It must follow the names
        // used above, "Spline" or "Multiline" and "Spline0"; of a chain, only the first spline's
        // fill is named.
        var fillPath = splines.Count == 1 ? $"Spline/{Multiline.FillPath}" : $"Multiline/Spline0/{Multiline.FillPath}";
        // The clips write the thumb's scale themselves, growing it from 0 to 4 and later back to
        // 0, so they need the same ThumbScale that the thumb is built with.
        obj.AddComponent<Animator>().RuntimeAnimatorController = CopyBookAnimators.Stroke(ThumbScale, fillPath);
        obj.AddComponent<WriteTargetPartAnimator>().PathDrawer = drawer;
        obj.AddComponent<WriteTargetPartView>();
        return thumb.Transform;
    }

    /// <summary>
    /// Lays two meshes along one spline: the wide track, and above it the narrower fill, which is
    /// handed out for a slider to drive.
    /// </summary>
    private static GalvorSpline Spline(EngineHost host, Transform parent, string name, LineFigureSpline data, StrokeLook look, out SplineSlicedMesh fill)
    {
        var obj = host.CreateObject(name, parent);
        var spline = obj.AddComponent<GalvorSpline>();
        spline.detail = 16;
        spline.loop = data.Closed;
        // The kind is set per point, but one flag decides it for the whole spline, so straight and
        // curved pieces cannot mix within one; a stroke that needs both takes several splines.
        var type = data.Straight ? GalvorSplinePointType.Line : GalvorSplinePointType.Spline;
        spline.SetPoints(data.Points.Select(p => new GalvorSplinePoint(new Vector3(p, 0f), type)));
        Mesh(host, obj.Transform, "Track", spline, look, StrokeLook.TrackColor, look.TrackWidth, TrackOrder);
        // These two names form the path to the fill below the spline object, so they have to agree
        // with Multiline.FillPath, which the stroke's animator path is built from.
        var top = host.CreateObject("TopGroup", obj.Transform);
        fill = Mesh(host, top.Transform, "SlicedMeshProgress", spline, look, look.Fill, look.FillWidth, FillOrder);
        // The fill starts at zero length, while the track keeps its own default extent.
        fill.FinishAmount = 0f;
        return spline;
    }

    /// <summary>
    /// The width is used twice, for the band sprite and for the mesh, so that the round caps match
    /// the band they close.
    /// </summary>
    private static SplineSlicedMesh Mesh(EngineHost host, Transform parent, string name, GalvorSpline spline, StrokeLook look, Tumbli.Engine.Mathematics.Color color, float width, int order)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>().SortingOrder = order;
        var mesh = obj.AddComponent<SplineSlicedMesh>();
        (mesh.Spline, mesh.Sprite, mesh.Color, mesh.Width) = (spline, look.Band(width), color, width);
        return mesh;
    }

    /// <summary>
    /// The thumb is handed back inactive; the "Show" clip of the stroke's animator switches it on
    /// and the "Done" clip switches it off again.
    /// </summary>
    private static SplineSliderThumb Thumb(EngineHost host, Transform parent, StrokeLook look)
    {
        var obj = host.CreateObject("Thumb", parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (look.Dot(0.2f), look.Fill, ThumbOrder);
        obj.Transform.LocalScale = new Vector3(ThumbScale, ThumbScale, 1f);
        // The collider is scaled with its object, so the radius is divided first: 0.6 / 4 = 0.15
        // locally, times 4 gives 0.6 in the world. The drawn dot is 0.2 * 4 = 0.8 wide, a radius
        // of 0.4, so by default a finger may miss its edge by 0.2.
        obj.AddComponent<CircleCollider2D>().Radius = look.ThumbRadius / ThumbScale;
        var thumb = obj.AddComponent<SplineSliderThumb>();

        // Away until its stroke is shown, so that it cannot catch a finger meant for another stroke.
        obj.SetActive(false);
        return thumb;
    }

    /// <summary>
    /// The two templates differ in colour and scale alone: a guide dot is 0.2 across and the finish
    /// mark 0.2 * 1.6 = 0.32.
    /// </summary>
    private static (SplinePathPoint Simple, SplinePathPoint Finish) DotTemplate(EngineHost host, Transform parent, StrokeLook look)
    {
        SplinePathPoint Make(string name, Tumbli.Engine.Mathematics.Color color, float scale)
        {
            var obj = host.CreateObject(name, parent);
            // Inactive in its own right, so the template stays hidden even once the figure around
            // it is switched on.
            obj.SetActive(false);
            var renderer = obj.AddComponent<SpriteRenderer>();
            (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (look.Dot(0.2f), color, DotOrder);
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
            return obj.AddComponent<SplinePathPoint>();
        }

        return (Make("DotTemplate", StrokeLook.DotColor, 1f), Make("FinishTemplate", StrokeLook.FinishColor, 1.6f));
    }

    /// <summary>
    /// Guide dots and finish mark each get a factory object of their own, which holds the template
    /// to make them from.
    /// </summary>
    private static SplinePathPointFactory DotFactory(EngineHost host, Transform parent, string name, SplinePathPoint template)
    {
        var factory = host.CreateObject(name, parent).AddComponent<SplinePathPointFactory>();
        factory.Template = template;
        return factory;
    }

    /// <summary>
    /// The position is local, so the point moves with the figure's root.
    /// </summary>
    private static Transform Point(EngineHost host, Transform parent, string name, Vector3 position)
    {
        var point = host.CreateObject(name, parent).Transform;
        point.LocalPosition = position;
        return point;
    }

    /// <summary>A gentle arc from the guide's spawn point down to where the first stroke starts.</summary>
    private static GalvorSpline FlyIn(EngineHost host, Transform parent, Vector3 from, Vector3 to)
    {
        var spline = host.CreateObject("FlyIn", parent).AddComponent<GalvorSpline>();
        // The halfway point is raised by 1.2 to bend the path: from (-6.4, 4.4) to (0, 2) the
        // middle (-3.2, 3.2) becomes (-3.2, 4.4).
        var middle = ((from + to) / 2f) + new Vector3(0f, 1.2f, 0f);
        spline.SetPoints([new(from, GalvorSplinePointType.Spline), new(middle, GalvorSplinePointType.Spline), new(to, GalvorSplinePointType.Spline)]);
        return spline;
    }
}
