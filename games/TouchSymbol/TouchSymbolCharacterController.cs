using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>
/// The creature who watches the child, one of the game's creatures drawn at random for the round:
/// it walks in, stands still, nods at a right tap and shakes its head at a wrong one, each by a
/// trigger of its animator. <see cref="Root"/> is what walks; the character stands in it.
/// </summary>
public sealed class TouchSymbolCharacterController : Behaviour
{
    private Animator? _animator;
    private Character? _character;

    /// <summary>Marks the character's place in <see cref="Root"/>; the made character takes it over.</summary>
    public SceneObject? CharacterPrototype { get; set; }

    public RandomCharacterFactory? CharacterFactory { get; set; }

    public string WalkTrigger { get; set; } = CharacterAnimations.Walk;

    public string StopTrigger { get; set; } = CharacterAnimations.Idle;

    public string YesTrigger { get; set; } = CharacterAnimations.Yes;

    public string NoTrigger { get; set; } = CharacterAnimations.No;

    public Transform Root => Transform;

    public Character? Character => _character;

    /// <summary>The trigger the character was last sent.</summary>
    public string LastTrigger { get; private set; } = string.Empty;

    public int YesCount { get; private set; }

    public int NoCount { get; private set; }

    /// <summary>Makes the round's character where the placeholder stands; without a factory the round has none and the triggers go nowhere.</summary>
    public void InitCharacter()
    {
        if (_character is null && CharacterFactory is { } factory && factory.Prototypes.Length > 0)
        {
            _character = factory.Instantiate();
            if (CharacterPrototype is { } placeholder)
            {
                _character.Transform.SetParent(placeholder.Transform.Parent, worldPositionStays: false);
                (_character.Transform.LocalPosition, _character.Transform.LocalScale) = (placeholder.Transform.LocalPosition, placeholder.Transform.LocalScale);
                placeholder.Destroy();
                CharacterPrototype = null;
            }

            _character.SceneObject.SetActive(true);
            _animator = _character.Animator;
        }

        Stop();
    }

    public void Walk() => Send(WalkTrigger);

    public void Stop() => Send(StopTrigger);

    public void Yes()
    {
        YesCount++;
        Send(YesTrigger);
    }

    public void No()
    {
        NoCount++;
        Send(NoTrigger);
    }

    private void Send(string trigger)
    {
        LastTrigger = trigger;
        _animator?.SetTrigger(trigger);
    }
}
