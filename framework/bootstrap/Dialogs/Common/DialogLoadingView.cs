using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Common;

/// <summary>The loading indicator of the dialogs; shown and hidden through its bool animator.</summary>
public class DialogLoadingView : Behaviour
{
    private BoolAnimator? _boolAnimator;

    public BoolAnimator Animator
    {
        get => _boolAnimator ?? throw new InvalidOperationException($"The loading view '{Name}' has no bool animator.");
        set => _boolAnimator = value;
    }
}
