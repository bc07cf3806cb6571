using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>
/// Sets the cycle offset parameter of an idle loop when created, so that copies of one object do
/// not move in step. Without an animator set it takes the one on its own object.
/// </summary>
public sealed class AnimatorIdleOffset : Behaviour
{
    private Animator? _animator;
    private string _idleCycleOffsetParameter = "IdleCycleOffset";
    private float _idleCycleOffset;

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

    public float IdleCycleOffset
    {
        get => _idleCycleOffset;
        set => _idleCycleOffset = value;
    }

    protected override void OnCreated() =>
        AnimatorLookup.Require(this, _animator).SetFloat(_idleCycleOffsetParameter, _idleCycleOffset);
}
