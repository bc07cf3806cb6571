using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>The usual animator of a dialog: its bool animator's show and hide.</summary>
public class DialogAnimator : Behaviour, IDialogAnimator
{
    private BoolAnimator? _animator;

    public BoolAnimator Animator
    {
        get => _animator ?? throw new InvalidOperationException($"The dialog '{Name}' has no bool animator.");
        set => _animator = value;
    }

    public async Promise SetValueAsync(bool value) => await Animator.SetValueAsync(value);
}
