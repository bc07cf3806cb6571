using Galvor.ZCore.Patterns.Factory;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>Makes the run's character from one of its templates, at random, and starts it up (physics on, listening to taps).</summary>
public sealed class JumpingCharacterFactory : RandomTemplateFactoryBehaviour<JumpingCharacterController>
{
    protected override void OnCreate(JumpingCharacterController instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        instance.Init();
    }
}
