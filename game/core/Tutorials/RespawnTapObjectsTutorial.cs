using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials.Controllers;

namespace Tumbli.Tutorials;

/// <summary>
/// A tap hand for games whose tappable objects keep coming and going: the hand goes to the first
/// object offered while none is held, and away when that object is forgotten.
/// </summary>
public sealed class RespawnTapObjectsTutorial : Behaviour
{
    private TapTutorialController? _tutorial;
    private Transform? _current;

    [Inject]
    public void Construct(TapTutorialController tutorial) => _tutorial = tutorial;

    /// <summary>The object the hand points at; none when it was destroyed.</summary>
    public Transform? Current => EngineObject.IsAlive(_current) ? _current : null;

    public void Enable() => Tutorial.SetEnabled(true);

    public void SetCurrentObject(Transform target)
    {
        if (Current is not null)
        {
            return;
        }

        _current = target;
        Tutorial.Run(new TapTutorialHandArgs(target, false), false);
    }

    public void ForgetObject(Transform target)
    {
        if (_current is null || !ReferenceEquals(_current, target))
        {
            return;
        }

        Tutorial.Stop();
        _current = null;
    }

    public void Stop()
    {
        Tutorial.Stop();
        Tutorial.SetEnabled(false);
    }

    private TapTutorialController Tutorial => _tutorial
        ?? throw new InvalidOperationException($"The respawn tutorial on '{Name}' was not injected; it must be made through the scene's container.");
}
