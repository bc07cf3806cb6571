using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>The two looks of the exit button's icon, normal and "back", on the animator of its object.</summary>
public sealed class ExitIconAnimator : Behaviour
{
    private string _boolParameter = "Back";
    private string _backState = "Back";
    private Animator? _animator;

    public string BoolParameter
    {
        get => _boolParameter;
        set => _boolParameter = value;
    }

    public string BackState
    {
        get => _backState;
        set => _backState = value;
    }

    /// <summary>True once the icon has reached its back look.</summary>
    public bool IsBackState() => Animator.GetCurrentAnimatorStateInfo(0).IsName(_backState);

    public void SetBackState(bool value) => Animator.SetBool(_boolParameter, value);

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    private Animator Animator => _animator ??= GetComponent<Animator>()
        ?? throw new InvalidOperationException($"The exit icon '{Name}' has no animator.");
}
