using Tumbli.Engine.Animation;

namespace Tumbli.Characters;

/// <summary>
/// Hands one of the character's animators to a cut-scene and back: in a cut-scene it has no state
/// machine, so a timeline alone writes what it drives; back in play it gets its own again.
/// </summary>
public sealed class CharacterAnimatorCutSceneSwitcher
{
    private readonly CharacterAnimatorLayers _layer;
    private readonly Animator? _animator;
    private readonly AnimatorController? _runtimeController;

    public CharacterAnimatorCutSceneSwitcher(Animator? animator, CharacterAnimatorLayers layer)
    {
        _layer = layer;
        _animator = animator;
        _runtimeController = animator?.RuntimeAnimatorController;
    }

    public CharacterAnimatorLayers Layer => _layer;

    public void SetAnimatorMode(CharacterAnimatorMode mode)
    {
        if (_animator is null || _animator.IsDestroyed)
        {
            return;
        }

        switch (mode)
        {
            case CharacterAnimatorMode.Runtime:
                _animator.RuntimeAnimatorController = _runtimeController;
                break;
            case CharacterAnimatorMode.CutScene:
                _animator.RuntimeAnimatorController = null;
                break;
        }
    }
}
