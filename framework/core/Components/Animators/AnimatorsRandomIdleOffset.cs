using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>Sets the idle cycle offset parameter of each listed animator, in order and with a draw of its own, at the start of its first frame.</summary>
public sealed class AnimatorsRandomIdleOffset : Behaviour
{
    private Animator[] _animators = [];
    private string _idleCycleOffsetParameter = "IdleCycleOffset";
    private RangeFloat _idleCycleOffset = new(0f, 1f);

    public Animator[] Animators
    {
        get => _animators;
        set => _animators = value ?? [];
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

    protected override void OnStart()
    {
        foreach (var animator in _animators)
        {
            animator.SetFloat(_idleCycleOffsetParameter, _idleCycleOffset.Random());
        }
    }
}
