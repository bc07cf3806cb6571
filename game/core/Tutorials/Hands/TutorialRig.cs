using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Tutorials;

/// <summary>
/// A mini-game scene's tutorial, as its scene builder adds it: the tutorial camera far below where
/// the game draws (so the game camera never sees the hands) drawing over the game, the dimming
/// layer with the tap hand's hole in it, the three hand factories with their templates, the
/// <see cref="TutorialController"/>, and the installers that bind them into the scene's context.
/// The templates are destroyed with the rig.
/// </summary>
public sealed class TutorialRig : Behaviour
{
    public const string CameraName = "TutorialCamera";

    /// <summary>
    /// Drawn after the scene cameras, before the game's frame (<see cref="EduTumbli.GameCore.Shell.ShellCanvas.CameraDepth"/>)
    /// and the dialogs: the frame's exit question dims the hands with the rest of the game. At the
    /// frame's own depth the rig, made with each game after the frame, drew last, the hand bright over it.
    /// </summary>
    public const float CameraDepth = 45f;

    public const float PlaneDistance = 10f;

    /// <summary>
    /// Where the rig stands, far from the scene and from the game shell's own canvas, so that neither
    /// camera sees what the other draws (on a screen wider or narrower than 16:9 the hands showed twice).
    /// </summary>
    public static readonly Vector3 Origin = new(0f, -20000f, 0f);

    /// <summary>The dimming: the dialogs' navy, a little lighter, so the game still shows through.</summary>
    public static readonly Color Dim = new(0.05f, 0.05f, 0.12f, 0.55f);

    private readonly List<SceneObject> _templates = [];

    public TutorialController Controller { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public BoolAnimator Blackout { get; private set; } = null!;

    /// <summary>Adds the rig to the scene of <paramref name="context"/> and its installers to the context.</summary>
    public static TutorialRig Add(SceneContext context, float orthographicSize = 5.4f)
    {
        ArgumentNullException.ThrowIfNull(context);
        var host = context.Host;
        var root = host.CreateObject("Tutorial");
        root.Transform.Position = Origin;
        var rig = root.AddComponent<TutorialRig>();

        var cameraObject = host.CreateObject(CameraName, root.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.Depth = CameraDepth;
        camera.ClearFlags = CameraClearFlags.Nothing;
        rig.Camera = camera;
        rig.Blackout = BuildBlackout(host, root.Transform);

        var hands = host.CreateObject("Hands", root.Transform).Transform;
        var tap = rig.Factory<TapTutorialHandFactory, TapTutorialHandArgs, TapTutorialHand>(root, hands, TutorialHandTemplates.Tap(host));
        var drag = rig.Factory<DragDropTutorialHandFactory, DragDropTutorialHandArgs, DragDropTutorialHand>(root, hands, TutorialHandTemplates.DragDrop(host));
        var spline = rig.Factory<SplineTutorialHandFactory, SplineTutorialHandArgs, SplineTutorialHand>(root, hands, TutorialHandTemplates.Spline(host));

        var controller = host.CreateObject("TutorialController", root.Transform).AddComponent<TutorialController>();
        controller.Blackout = rig.Blackout;
        controller.TapTutorialHandFactory = tap;
        controller.DropTutorialHandFactory = drag;
        controller.SplineTutorialHandFactory = spline;
        rig.Controller = controller;

        var handsInstaller = root.AddComponent<TutorialHandInstaller>();
        handsInstaller.TutorialCamera = camera;
        handsInstaller.TutorialPlaneDistance = PlaneDistance;
        (handsInstaller.TapFactory, handsInstaller.DragDropFactory, handsInstaller.SplineFactory) = (tap, drag, spline);
        var controllersInstaller = root.AddComponent<TutorialControllersInstaller>();
        controllersInstaller.TutorialController = controller;
        context.AddInstaller(handsInstaller);
        context.AddInstaller(controllersInstaller);
        return rig;
    }

    protected override void OnDestroyed()
    {
        foreach (var template in _templates)
        {
            if (template)
            {
                template.Destroy();
            }
        }

        _templates.Clear();
    }

    private TFactory Factory<TFactory, TArgs, THand>(SceneObject root, Transform hands, THand template)
        where TFactory : Galvor.ZCore.Patterns.Factory.PrefabFactoryBehaviour<TArgs, THand>, new()
        where THand : Component, IFactoryInit<TArgs>
    {
        _templates.Add(template.SceneObject);
        var factory = root.AddComponent<TFactory>();
        factory.Prototype = template;
        factory.ChildRoot = hands;
        return factory;
    }

    /// <summary>A dark veil over the whole view, shown through everywhere but the tap hand's hole; it fades on real time.</summary>
    private static BoolAnimator BuildBlackout(EngineHost host, Transform parent)
    {
        var veil = host.CreateObject("Blackout", parent);
        veil.Transform.LocalPosition = new Vector3(0f, 0f, PlaneDistance);
        veil.Transform.LocalScale = new Vector3(60f, 40f, 1f);
        var renderer = veil.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(White(), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4f);
        renderer.Color = Dim.WithAlpha(0f);
        renderer.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var animator = veil.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.RuntimeAnimatorController = BlackoutController();
        return veil.AddComponent<BoolAnimator>();
    }

    private static AnimatorController BlackoutController()
    {
        const float seconds = 0.3f;
        return BoolAnimatorStates.Controller(
            "TutorialBlackout",
            "Visible",
            Alpha("hidden", AnimationCurve.Constant(0f, 0.1f, 0f), loop: true),
            Alpha("showing", AnimationCurve.EaseInOut(0f, 0f, seconds, Dim.A), loop: false),
            Alpha("visible", AnimationCurve.Constant(0f, 0.1f, Dim.A), loop: true),
            Alpha("hiding", AnimationCurve.EaseInOut(0f, Dim.A, seconds, 0f), loop: false));
    }

    private static AnimationClip Alpha(string name, AnimationCurve curve, bool loop)
    {
        var clip = new AnimationClip(name) { Loop = loop };
        clip.SetCurve<SpriteRenderer>("", "Color.a", curve);
        return clip;
    }

    private static Texture2D White()
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        return texture;
    }
}
