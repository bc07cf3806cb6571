using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Parental;

/// <summary>The animator of the gate's template: its bool animator's show and hide.</summary>
public sealed class ParentalDialogAnimator : Behaviour, IDialogAnimator
{
    private BoolAnimator? _animator;

    public BoolAnimator Animator
    {
        get => _animator ?? throw new InvalidOperationException($"The parental dialog '{Name}' has no bool animator.");
        set => _animator = value;
    }

    public async Promise SetValueAsync(bool value) => await Animator.SetValueAsync(value);
}
