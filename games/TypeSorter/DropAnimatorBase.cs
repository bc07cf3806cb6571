using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>A zone's reactions: it hears every drop and wrong release of the scene and answers only those of its own zone.</summary>
public abstract class DropAnimatorBase : Behaviour
{
    private SignalBus? _signalBus;

    [Inject]
    public void Construct(SignalBus signalBus)
    {
        _signalBus = signalBus;
        signalBus.Subscribe<DropFinishSignal>(Drop);
        signalBus.Subscribe<WrongSignal>(Wrong);
    }

    /// <summary>A picture of the zone's kind has landed in it.</summary>
    protected abstract void OnDrop(DropFinishSignal signal);

    /// <summary>A picture of the other kind was let go over the zone.</summary>
    protected abstract void OnWrong(WrongSignal signal);

    protected override void OnDestroyed()
    {
        _signalBus?.Unsubscribe<DropFinishSignal>(Drop);
        _signalBus?.Unsubscribe<WrongSignal>(Wrong);
        base.OnDestroyed();
    }

    private void Drop(DropFinishSignal signal)
    {
        if (signal.TargetObject == SceneObject)
        {
            OnDrop(signal);
        }
    }

    private void Wrong(WrongSignal signal)
    {
        if (signal.Zone == SceneObject)
        {
            OnWrong(signal);
        }
    }
}
