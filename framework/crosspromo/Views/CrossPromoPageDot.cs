using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>One page dot of the carousel: its bool animator shows whether its page is the current one.</summary>
public sealed class CrossPromoPageDot : Behaviour
{
    public BoolAnimator? Animator { get; set; }

    public bool IsActive { get; private set; }

    public void SetActive(bool value)
    {
        IsActive = value;
        Animator?.SetValue(value);
    }
}
