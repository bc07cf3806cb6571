using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>
/// Shows and hides its object through one bool parameter of the animator on the same object: the
/// animator's content makes the transition, the component only sets the flag and, when awaited,
/// waits until layer 0 is in the end state. A hide asked for while a show is still running simply
/// retargets: the flag flips and the wait looks for the other end state.
/// </summary>
public class BoolAnimator : Behaviour
{
    private string _boolParameter = "Visible";
    private string _trueState = "Visible";
    private string _falseState = "Hidden";

    public string BoolParameter
    {
        get => _boolParameter;
        set => _boolParameter = value;
    }

    public string TrueState
    {
        get => _trueState;
        set => _trueState = value;
    }

    public string FalseState
    {
        get => _falseState;
        set => _falseState = value;
    }

    /// <summary>The animator on the same object, looked up at each use.</summary>
    public Animator animator => AnimatorLookup.Require(this);

    /// <summary>The current value of the bool parameter.</summary>
    public bool boolValue => animator.GetBool(_boolParameter);

    /// <summary>Sets the parameter and lets the animator play its transition.</summary>
    public void SetValue(bool value) => animator.SetBool(_boolParameter, value);

    /// <summary>Sets the parameter and ends when layer 0 is in the matching end state (at the first check when it already is).</summary>
    public async Promise SetValueAsync(bool value)
    {
        var target = animator;
        target.SetBool(_boolParameter, value);
        await target.WaitStateAsync(value ? _trueState : _falseState, 0);
    }

    /// <summary>Sets the parameter and jumps to the matching end state at once, without transition.</summary>
    public void SetValueImmediately(bool value)
    {
        var target = animator;
        target.SetBool(_boolParameter, value);
        target.Play(value ? _trueState : _falseState, 0);
    }
}
