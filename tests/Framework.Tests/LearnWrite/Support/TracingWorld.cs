/*
 * Builds a running scene for the letter-tracing tests and plays finger input into it. A test calls
 * BuildLetter to get a Letter with its view and strokes, then either moves the sliders directly or
 * calls Drag, which turns world points into screen pixels through the camera and runs frames until
 * the finger's script is used up. Frames go through StepOnce, so a RunFrame delegate replaces the
 * plain host step for Step, RunScript and Drag alike. Letters built in one world share its host,
 * camera, finger and raycaster.
 */
using System.Numerics;
using Galvor.Game.LearnWrite;
using Galvor.Game.LearnWrite.Slider;
using Galvor.Game.LearnWrite.SplinePath;
using Galvor.Game.LearnWrite.WriteTarget;
using Galvor.Game.LearnWrite.WriteTargetPart;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Input;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.LearnWrite.Support;

/// <summary>
/// A host with a main camera (100 px per unit on a 1280 × 720 screen), a scripted finger, an event system and a
/// touch raycaster; it builds letters of strokes the way a scene builder would: objects made inactive, configured,
/// then switched on.
/// </summary>
public sealed class TracingWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;

    public TracingWorld(EngineHost? host = null)
    {
        // A host passed in is taken over: Dispose disposes it just like one created here, so the
        // caller must not go on using it afterwards.
        Host = host ?? new EngineHost();
        // The full name is needed because this class has a method called Screen, which hides the
        // engine type of that name.
        Tumbli.Engine.Rendering.Screen.Of(Host).SetSize(ScreenWidth, ScreenHeight);
        var cameraObject = Host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        // Half the visible height in units: 720 / 200 = 3.6, so 7.2 units span 720 pixels, which
        // gives the 100 pixels per unit.
        Camera.OrthographicSize = ScreenHeight / 200f;
        Camera.BackgroundColor = new Color(0.97f, 0.95f, 0.88f, 1f);
        PointerInput.Of(Host).Source = Finger;
        Host.CreateObject("EventSystem").AddComponent<EventSystem>();
        Raycaster = Host.CreateObject("Raycaster").AddComponent<TouchRaycaster>();
        Raycaster.Camera = Camera;
        StrokeSprite = Sprite.Create(Solid(64, 64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 64f, new Vector4(16, 16, 16, 16));
        DotSprite = Sprite.Create(Solid(16, 16), new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 100f);
    }

    public EngineHost Host { get; }

    public Camera Camera { get; }

    public ScriptedPointerSource Finger { get; } = new();

    public TouchRaycaster Raycaster { get; }

    public Sprite StrokeSprite { get; }

    public Sprite DotSprite { get; }

    /// <summary>How one frame is run: a plain host step, or a window's frame that also draws.</summary>
    public Action<float>? RunFrame { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepOnce();
        }
    }

    public void RunScript()
    {
        // Each frame is expected to use up part of the finger's script, so a RunFrame delegate has
        // to advance the host or this loop does not end.
        while (Finger.PendingFrames > 0)
        {
            StepOnce();
        }

        Step(2);
    }

    private void StepOnce()
    {
        if (RunFrame is null)
        {
            Host.Step(Frame);
        }
        else
        {
            RunFrame(Frame);
        }
    }

    public Vector2 Screen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses at the first point, moves through the others and lifts the finger.</summary>
    public void Drag(IEnumerable<Vector3> worldPoints) => Drag(worldPoints, lift: true);

    /// <summary>
    /// The gesture is queued as a whole and then played by RunScript, so the call returns after its
    /// frames have run. With lift false no release is queued and the finger is still down on
    /// return, which lets a test look at a drag in progress.
    /// </summary>
    public void Drag(IEnumerable<Vector3> worldPoints, bool lift)
    {
        var first = true;
        foreach (var p in worldPoints)
        {
            if (first)
            {
                Finger.Down(Screen(p)).Wait();
                first = false;
            }
            else
            {
                Finger.Move(Screen(p)).Wait();
            }
        }

        if (lift)
        {
            Finger.Up().Wait();
        }

        RunScript();
    }

    /// <summary>Points every <paramref name="step"/> amount along a world-space geometry, moved sideways by an offset.</summary>
    public static IEnumerable<Vector3> Along(GalvorSplineGeometry geometry, float from, float to, float step, Vector3 offset = default)
    {
        // Rounding the count up keeps the spacing at or below step and still lands on both ends:
        // from 0 to 1 with step 0.3 gives ceil(3.33) = 4, so the amounts are 0, 0.25, 0.5, 0.75
        // and 1. The absolute value lets from be larger than to, for tracing backwards.
        var count = (int)MathF.Ceiling(MathF.Abs(to - from) / step);
        for (var i = 0; i <= count; i++)
        {
            yield return geometry.GetPointInfo(from + (to - from) * i / count).position + offset;
        }
    }

    public Letter BuildLetter(string name, Vector3 position, params Vector3[][] strokes)
    {
        var root = Host.CreateObject(name);
        // The root stays inactive until the end so that components added below it do not start
        // with references such as Spline or Slider still unset.
        root.SetActive(false);
        root.Transform.Position = position;
        var letter = new Letter(root);
        var dotTemplate = Host.CreateObject("Dot", root.Transform);
        // The template has its own inactive flag, so it stays hidden when the root is switched on.
        // The factories of all strokes receive this one point.
        dotTemplate.SetActive(false);
        dotTemplate.AddComponent<SpriteRenderer>().Sprite = DotSprite;
        dotTemplate.GetComponent<SpriteRenderer>()!.Color = new Color(0.35f, 0.35f, 0.45f, 1f);
        var dot = dotTemplate.AddComponent<SplinePathPoint>();
        foreach (var points in strokes)
        {
            // Strokes.Count is read before the new stroke is added, so the objects are named
            // Stroke0, Stroke1 and so on in argument order, which is also the order in which they
            // are created under the root.
            letter.Strokes.Add(BuildStroke(root, letter.Strokes.Count, points, dot));
        }

        // The view goes on after the strokes exist as children and before the root is activated.
        letter.View = root.AddComponent<WriteTargetView>();
        root.SetActive(true);
        return letter;
    }

    private Stroke BuildStroke(SceneObject root, int index, Vector3[] points, SplinePathPoint dot)
    {
        var obj = Host.CreateObject("Stroke" + index, root.Transform);
        var spline = obj.AddComponent<GalvorSpline>();
        spline.detail = 16;
        spline.SetPoints(points.Select(p => new GalvorSplinePoint(p, GalvorSplinePointType.Spline)));

        var track = Host.CreateObject("Track", obj.Transform);
        // The camera looks from z = -10, so smaller z is nearer: track 0.1, fill 0, dots -0.1,
        // thumb -0.2. Changing one offset can hide a part behind another.
        track.Transform.LocalPosition = new Vector3(0f, 0f, 0.1f);
        var trackMesh = StrokeMesh(track, spline, new Color(0.82f, 0.84f, 0.9f, 1f), 0.7f);

        var fillObject = Host.CreateObject("Fill", obj.Transform);
        var fill = StrokeMesh(fillObject, spline, new Color(0.95f, 0.35f, 0.2f, 1f), 0.55f);

        var thumbObject = Host.CreateObject("Thumb", obj.Transform);
        thumbObject.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
        thumbObject.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(Solid(40, 40), new Rect(0, 0, 40, 40), new Vector2(0.5f, 0.5f), 100f);
        thumbObject.GetComponent<SpriteRenderer>()!.Color = new Color(0.2f, 0.5f, 0.95f, 1f);
        var thumb = thumbObject.AddComponent<SplineSliderThumb>();
        // Of the stroke's objects the thumb alone is registered as a touch target. The list
        // belongs to the world, so it grows with each stroke of each letter.
        Raycaster.Targets.Add((thumbObject, 0.4f));

        var drawer = obj.AddComponent<SplinePathDrawer>();
        drawer.Spline = spline;
        drawer.PointSimpleFactory = Factory(obj, "Dots", dot);
        drawer.PointFinishFactory = Factory(obj, "Finish", dot);

        var slider = obj.AddComponent<SplineSlider>();
        // The slider, the auto-complete and the animator have to refer to the same spline, drawer
        // and thumb instances; a different one in any of them would split the stroke's state.
        slider.Spline = spline;
        slider.Fill = fill;
        slider.PathDrawer = drawer;
        slider.Thumb = thumb;

        var auto = obj.AddComponent<SplineSliderAutoComplete>();
        auto.Spline = spline;
        auto.Slider = slider;
        auto.Thumb = thumb;

        obj.AddComponent<WriteTargetPartAnimator>().PathDrawer = drawer;
        obj.AddComponent<WriteTargetPartView>();
        return new Stroke(spline, slider, fill, trackMesh, thumb, drawer);
    }

    private SplinePathPointFactory Factory(SceneObject stroke, string name, SplinePathPoint template)
    {
        var factoryObject = Host.CreateObject(name, stroke.Transform);
        factoryObject.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        var factory = factoryObject.AddComponent<SplinePathPointFactory>();
        factory.Template = template;
        return factory;
    }

    private SplineSlicedMesh StrokeMesh(SceneObject obj, GalvorSpline spline, Color color, float width)
    {
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>();
        var mesh = obj.AddComponent<SplineSlicedMesh>();
        mesh.Spline = spline;
        mesh.Sprite = StrokeSprite;
        mesh.Color = color;
        mesh.Width = width;
        return mesh;
    }

    private static Texture2D Solid(int w, int h)
    {
        // White texels leave the look to the Color set on each renderer or mesh.
        var texture = new Texture2D(w, h);
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        return texture;
    }

    public void Dispose() => Host.Dispose();

    public sealed class Letter(SceneObject root)
    {
        public SceneObject Root { get; } = root;

        public WriteTargetView View { get; set; } = null!;

        public List<Stroke> Strokes { get; } = [];
    }

    public sealed record Stroke(GalvorSpline Spline, SplineSlider Slider, SplineSlicedMesh Fill, SplineSlicedMesh Track, SplineSliderThumb Thumb, SplinePathDrawer Drawer);
}
