using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Characters;

/// <summary>
/// The character who walks through a scrolling picture with the child (the hidden-objects and the
/// mistakes games): one of the given characters made at
/// random in the placeholder's place, nodding yes, shaking no, walking, standing and jumping for joy.
/// </summary>
public sealed class HiddenObjectCharacterController : Behaviour
{
    private Animator? _animator;

    /// <summary>Gives the character's place and size; removed once the character is made.</summary>
    public SceneObject? CharacterPrototype { get; set; }

    public AnimatorController? AnimatorController { get; set; }

    public RandomCharacterFactory? CharacterFactory { get; set; }

    public string WalkTrigger { get; set; } = "walk";

    public string StopTrigger { get; set; } = "stop";

    public string YesTrigger { get; set; } = "yes";

    public string NoTrigger { get; set; } = "no";

    public string JumpTrigger { get; set; } = "jump";

    /// <summary>The last trigger fired, for a look from outside.</summary>
    public string? LastTrigger { get; private set; }

    public Character? Character { get; private set; }

    public void Stop() => Fire(StopTrigger);

    public void Walk() => Fire(WalkTrigger);

    public void Yes() => Fire(YesTrigger);

    public void No() => Fire(NoTrigger);

    public void Jump() => Fire(JumpTrigger);

    protected override void OnStart()
    {
        if (CharacterFactory is { } factory)
        {
            var character = factory.Instantiate();
            Character = character;
            character.SceneObject.SetActive(true);
            if (CharacterPrototype is { } prototype)
            {
                character.Transform.LocalScale = prototype.Transform.LocalScale;
                character.Transform.LocalPosition = prototype.Transform.LocalPosition;
                prototype.Destroy();
                CharacterPrototype = null;
            }

            _animator = character.SceneObject.GetComponentInChildren<Animator>();
            if (_animator is { } animator && AnimatorController is { } controller)
            {
                animator.RuntimeAnimatorController = controller;
            }
        }

        Stop();
    }

    private void Fire(string trigger)
    {
        LastTrigger = trigger;
        _animator?.SetTrigger(trigger);
    }
}
