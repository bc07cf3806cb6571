/*
 * Holds the button and animator of a dimming layer, both of which must be set before they are
 * read.
 */
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>The root component of a dimming-layer template.</summary>
public class DialogBlackoutView : Behaviour, IDialogBlackoutView
{
    private DialogButton? _button;
    private BoolAnimator? _boolAnimator;

    /// <summary>
    /// DialogBlackout reads Animator and Button in its constructor, so a missing one fails when the
    /// layer is made.
    /// </summary>
    public DialogButton Button
    {
        get => _button ?? throw new InvalidOperationException($"The dimming layer '{Name}' has no button.");
        set => _button = value;
    }

    public BoolAnimator Animator
    {
        get => _boolAnimator ?? throw new InvalidOperationException($"The dimming layer '{Name}' has no bool animator.");
        set => _boolAnimator = value;
    }
}
