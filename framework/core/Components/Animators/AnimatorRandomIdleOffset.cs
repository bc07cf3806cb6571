using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>Sets the idle cycle offset parameter to a random value at the start of its first frame.</summary>
public sealed class AnimatorRandomIdleOffset : Behaviour
{
    private Animator? _animator;
    private string _idleCycleOffsetParameter = "IdleCycleOffset";
    private RangeFloat _idleCycleOffset = new(0f, 1f);

    public Animator? Animator
    {
        get => _animator;
        set => _animator = value;
    }

    public string IdleCycleOffsetParameter
    {
        get => _idleCycleOffsetParameter;
        set => _idleCycleOffsetParameter = value;
    }

    public RangeFloat IdleCycleOffset
    {
        get => _idleCycleOffset;
        set => _idleCycleOffset = value;
    }

    protected override void OnStart() =>
        AnimatorLookup.Require(this, _animator).SetFloat(_idleCycleOffsetParameter, _idleCycleOffset.Random());
}
