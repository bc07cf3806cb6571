using EduTumbli.Theatre;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// A zone whose reactions are the character's (the edible variant, where the character is on stage
/// from the start): it nods at a picture landing in its zone and shakes its head at the other kind
/// let go over it. Without a character, set by the scenario, it does nothing.
/// </summary>
public sealed class CharacterDropAnimator : Behaviour
{
    private SignalBus? _signalBus;

    public CharacterAnimator? CharacterAnimator { get; set; }

    public string DropState { get; set; } = CharacterAnimations.Yes;

    public string WrongState { get; set; } = CharacterAnimations.No;

    [Inject]
    public void Construct(SignalBus signalBus)
    {
        _signalBus = signalBus;
        signalBus.Subscribe<DropFinishSignal>(OnDrop);
        signalBus.Subscribe<WrongSignal>(OnWrong);
    }

    protected override void OnDestroyed()
    {
        _signalBus?.Unsubscribe<DropFinishSignal>(OnDrop);
        _signalBus?.Unsubscribe<WrongSignal>(OnWrong);
        base.OnDestroyed();
    }

    private void OnDrop(DropFinishSignal signal)
    {
        if (signal.TargetObject == SceneObject)
        {
            CharacterAnimator?.PlayState(DropState);
        }
    }

    private void OnWrong(WrongSignal signal)
    {
        if (signal.Zone == SceneObject)
        {
            CharacterAnimator?.PlayState(WrongState);
        }
    }
}
