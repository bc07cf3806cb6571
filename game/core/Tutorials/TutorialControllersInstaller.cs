/*
 * Puts one tutorial controller into the scene's container, both directly and through three handles
 * given the same instance, so whoever injects any of them works with the same controller.
 */
using Tumbli.Engine.Injection;
using Tumbli.Tutorials.Controllers;

namespace Tumbli.Tutorials;

/// <summary>Binds the scene's tutorial controller and the three hand handles over it.</summary>
public sealed class TutorialControllersInstaller : SceneInstaller
{
    private TutorialController? _tutorialController;

    public TutorialController? TutorialController
    {
        get => _tutorialController;
        set => _tutorialController = value;
    }

    public override void InstallBindings()
    {
        // Checked before the first binding, so a missing controller stops the install with none of
        // the four bound.
        var controller = _tutorialController
            ?? throw new InvalidOperationException($"The tutorial installer on '{Name}' has no tutorial controller; the scene builder must set it.");
        Container.BindInstance(new DragDropTutorialController(controller));
        Container.BindInstance(new TapTutorialController(controller));
        Container.BindInstance(new SplineTutorialController(controller));
        Container.BindInstance(controller);
    }
}
