using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;

namespace EduTumbli.EduGames.Core;

/// <summary>
/// What every mini-game scene stands on, made first by its scene builder and in this order: the
/// scene's context, the main camera over the scene's sky with 2D touch (and, for a scene laid out
/// on the reference screen, the layout camera), and the tutorial hands. The builder then adds its
/// own pieces, its installers (<see cref="Install"/>) and, last, its scenario
/// (<see cref="AddScenario{TScenario}"/>), which is always handed the scene's tutorial so that a
/// round that asks for the hands shows them.
/// </summary>
public sealed class MiniGameStage
{
    /// <summary>The object the scenario sits on, with whatever else the builder adds beside it.</summary>
    public const string ScenarioObjectName = "Scenario";

    /// <summary>Where the main camera stands: in front of everything the scene draws at z = 0.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);

    public const string ControlsRootName = "Shown";

    private Transform? _controlsRoot;

    private MiniGameStage(Scene scene, SceneContext context, Camera camera, TutorialRig rig)
    {
        Scene = scene;
        Context = context;
        Camera = camera;
        Rig = rig;
    }

    public Scene Scene { get; }

    public EngineHost Host => Scene.Host;

    public SceneContext Context { get; }

    /// <summary>The main camera, tagged as such; what the pointer's raycasts look through.</summary>
    public Camera Camera { get; }

    public TutorialRig Rig { get; }

    /// <summary>
    /// The root of what the scene shows and hides through visibility animators, made on first use:
    /// those fade and hide through the controls tree, which reaches only what stands below a root
    /// such as this. Build what a visibility animator shows under it, after it.
    /// </summary>
    public Transform ControlsRoot
    {
        get
        {
            if (_controlsRoot is null)
            {
                var root = Host.CreateObject(ControlsRootName);
                root.AddComponent<ControlsSystem>();
                _controlsRoot = root.Transform;
            }

            return _controlsRoot;
        }
    }

    /// <summary>
    /// A root laid out over the reference screen (its layout aligned to the main camera, with the
    /// controls tree and the layout's raycaster), switched off: switch it on once everything under
    /// it is built. For a scene built with a layout (<see cref="Build"/>'s <c>withLayout</c>).
    /// </summary>
    public static SceneObject LayoutRoot(EngineHost host, string name = "Layout")
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject(name);
        root.SetActive(false);
        root.AddComponent<LayoutSystem>().AlignCameraTag = Camera.MainCameraTag;
        root.AddComponent<ControlsSystem>();
        root.AddComponent<LayoutSystemRaycaster>();
        return root;
    }

    /// <param name="scene">The scene being built, still empty.</param>
    /// <param name="sky">What the camera clears to behind the scene's pictures.</param>
    /// <param name="withLayout">For a scene with a layout: the camera then shows the whole reference screen at every aspect, as the layout places it.</param>
    public static MiniGameStage Build(Scene scene, Color sky, bool withLayout = false)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var context = host.CreateObject("Context").AddComponent<SceneContext>();
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = sky;
        cameraObject.AddComponent<PhysicsRaycaster2D>();
        if (withLayout)
        {
            cameraObject.AddComponent<LayoutCamera>();
        }

        var rig = TutorialRig.Add(context);
        return new MiniGameStage(scene, context, camera, rig);
    }

    /// <summary>Adds an installer to the scene's context; the context runs them in the order they were added.</summary>
    public void Install(Installer installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        Context.AddInstaller(installer);
    }

    /// <summary>
    /// Adds the scene's scenario on an object of its own, named <see cref="ScenarioObjectName"/>;
    /// a mini-game's scenario is handed the scene's tutorial.
    /// </summary>
    public TScenario AddScenario<TScenario>()
        where TScenario : Component, new()
    {
        var scenario = Host.CreateObject(ScenarioObjectName).AddComponent<TScenario>();
        if (scenario is EduGamesScenario game)
        {
            game.SceneTutorial = Rig.Controller;
        }

        return scenario;
    }
}
