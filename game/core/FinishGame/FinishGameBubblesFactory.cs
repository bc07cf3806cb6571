/*
 * Extends the prefab factory's creation hook so that a new bubble also makes the controls system
 * rebuild its controls.
 */
using Galvor.Controls;
using Galvor.ZCore.Patterns.Factory;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>Makes the bubbles from their template under its child root.</summary>
public sealed class FinishGameBubblesFactory : PrefabFactoryBehaviour<FinishGameBubbleCreateArgs, FinishGameBubble>
{
    private ControlsSystem? _controls;

    [Inject]
    public void Inject(ControlsSystem controls) => _controls = controls;

    protected override void OnCreate(FinishGameBubble instance)
    {
        base.OnCreate(instance);
        // Skipped while no controls system has been injected.
        _controls?.RebuildControls();
    }
}
