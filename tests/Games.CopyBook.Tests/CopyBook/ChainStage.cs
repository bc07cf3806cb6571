/*
 * Builds a small stroke scene in a bare engine host, for tests that drive the slider, thumb, path
 * drawer and auto-completion by hand. The constructor creates the objects under an inactive root,
 * links the components to each other, then activates the root and runs one frame. After that a
 * test begins a drag, steps frames and reads the amounts collected from the slider. Disposing the
 * stage disposes the host.
 */
using System.Numerics;
using EduTumbli.EduGames.CopyBook;
using Galvor.Game.LearnWrite;
using Galvor.Game.LearnWrite.Slider;
using Galvor.Game.LearnWrite.SplinePath;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Tumbli.Games.Tests.CopyBook;

/// <summary>
/// A bare host with one stroke made of a chain of straight splines, each with its fill where the chain looks for
/// it, a thumb, a slider, a dotted guide and the auto-completion; made inactive, wired, then switched on.
/// </summary>
internal sealed class ChainStage : IDisposable
{
    public const float Frame = 1f / 60f;

    public ChainStage(params Vector3[][] splines)
    {
        var root = Host.CreateObject("Stroke");
        // Must come before any component is added: the references between them are set further
        // down, and nothing below the root should become active without them.
        root.SetActive(false);
        var chain = Host.CreateObject("Multiline", root.Transform);
        foreach (var points in splines)
        {
            // The child count is read before the new object joins the chain, so names run Spline0,
            // Spline1 in chain order.
            var obj = Host.CreateObject("Spline" + chain.Transform.ChildCount, chain.Transform);
            obj.AddComponent<GalvorSpline>().SetPoints(points.Select(p => new GalvorSplinePoint(p, GalvorSplinePointType.Line)));
            // The fill sits at TopGroup/SlicedMeshProgress below its spline; these names and this
            // nesting are what the chain searches by.
            var top = Host.CreateObject("TopGroup", obj.Transform);
            Host.CreateObject("SlicedMeshProgress", top.Transform).AddComponent<SplineSlicedMesh>();
        }

        Multiline = chain.AddComponent<Multiline>();
        Multiline.Validate = true;
        Thumb = Host.CreateObject("Thumb", root.Transform).AddComponent<SplineSliderThumb>();
        var dot = Host.CreateObject("Dot", root.Transform);
        // The dot serves as the factory's template and stays inactive when the root is switched
        // on.
        dot.SetActive(false);
        var factory = Host.CreateObject("Dots", root.Transform).AddComponent<SplinePathPointFactory>();
        factory.Template = dot.AddComponent<SplinePathPoint>();
        Drawer = root.AddComponent<MultilinePathDrawer>();
        (Drawer.Multiline, Drawer.PointSimpleFactory) = (Multiline, factory);
        Slider = root.AddComponent<MultilineSlider>();
        (Slider.Multiline, Slider.Thumb, Slider.PathDrawer) = (Multiline, Thumb, Drawer);
        Auto = root.AddComponent<MultilineAutoCoplete>();
        (Auto.Slider, Auto.Thumb, Auto.Multiline) = (Slider, Thumb, Multiline);
        // Subscribed before activation, so amounts raised while the stroke starts up are recorded
        // too.
        Slider.OnUpdateAmount += a => Reported.Add(a);
        Root = root;
        root.SetActive(true);
        Host.Step(Frame);
    }

    public EngineHost Host { get; } = new();

    public SceneObject Root { get; }

    public Multiline Multiline { get; }

    public MultilineSlider Slider { get; }

    public SplineSliderThumb Thumb { get; }

    public MultilinePathDrawer Drawer { get; }

    public MultilineAutoCoplete Auto { get; }

    public List<float> Reported { get; } = [];

    /// <summary>Two straight splines end to end along x: (0,0)→(a,0) and (a,0)→(a+b,0).</summary>
    public static ChainStage Straight(float a, float b) =>
        new([new(0f, 0f, 0f), new(a, 0f, 0f)], [new(a, 0f, 0f), new(a + b, 0f, 0f)]);

    /// <summary>
    /// Calls the thumb's handler directly, with the pointer at the screen's origin, so no hit test
    /// is involved.
    /// </summary>
    public void BeginDrag() => Thumb.OnBeginDrag(new PointerEventData { Position = Vector2.Zero });

    public void Step(int frames)
    {
        // Frames run one at a time at a sixtieth of a second: 30 frames advance half a second, and
        // zero does nothing.
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
        }
    }

    public void Dispose() => Host.Dispose();
}
