using Galvor.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace Tumbli.Tutorials;

/// <summary>
/// Binds what the scene's hands need: the tutorial camera with the hands' plane, the game camera
/// (the first camera on the objects tagged <see cref="MainCameraTag"/>, none when there is none),
/// and the three hand factories. It binds the tutorial controller too when it holds one; a scene
/// that also has the <see cref="TutorialControllersInstaller"/> leaves it to that one, since a
/// container takes one binding per type.
/// </summary>
public sealed class TutorialHandInstaller : SceneInstaller
{
    private Camera? _tutorialCamera;
    private string _mainCameraTag = Camera.MainCameraTag;
    private float _tutorialPlaneDistance = 10f;
    private TapTutorialHandFactory? _tapFactory;
    private DragDropTutorialHandFactory? _dragDropFactory;
    private SplineTutorialHandFactory? _splineFactory;
    private TutorialController? _tutorialController;

    public Camera? TutorialCamera
    {
        get => _tutorialCamera;
        set => _tutorialCamera = value;
    }

    public string MainCameraTag
    {
        get => _mainCameraTag;
        set => _mainCameraTag = value;
    }

    public float TutorialPlaneDistance
    {
        get => _tutorialPlaneDistance;
        set => _tutorialPlaneDistance = value;
    }

    public TapTutorialHandFactory? TapFactory
    {
        get => _tapFactory;
        set => _tapFactory = value;
    }

    public DragDropTutorialHandFactory? DragDropFactory
    {
        get => _dragDropFactory;
        set => _dragDropFactory = value;
    }

    public SplineTutorialHandFactory? SplineFactory
    {
        get => _splineFactory;
        set => _splineFactory = value;
    }

    public TutorialController? TutorialController
    {
        get => _tutorialController;
        set => _tutorialController = value;
    }

    public override void InstallBindings()
    {
        var camera = _tutorialCamera ?? throw Missing("tutorial camera");
        Container.BindInstance(new TutorialCamera(camera, _tutorialPlaneDistance));
        Container.BindInstance(new MainCamera(GameObjectLookup.ByTag<Camera>(_mainCameraTag)));
        Container.BindInstance(_dragDropFactory ?? throw Missing("drag hand factory"));
        Container.BindInstance(_tapFactory ?? throw Missing("tap hand factory"));
        Container.BindInstance(_splineFactory ?? throw Missing("tracing hand factory"));
        if (_tutorialController is not null)
        {
            Container.BindInstance(_tutorialController);
        }
    }

    private InvalidOperationException Missing(string what) =>
        new($"The tutorial hand installer on '{Name}' has no {what}; the scene builder must set it.");
}
