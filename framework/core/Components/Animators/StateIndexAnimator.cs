using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>
/// Selects a visual state through one integer parameter of the animator on its object. A change is
/// told by comparing with the value read from the parameter before the write, so writing the same
/// value again raises nothing.
/// </summary>
public class StateIndexAnimator : Behaviour
{
    private string _stateIndexParam = "StateIndex";

    public event StateIndexChangedEvent? stateIndexChanged;

    public string StateIndexParam
    {
        get => _stateIndexParam;
        set => _stateIndexParam = value;
    }

    public int GetStateIndex() => AnimatorLookup.Require(this).GetInteger(_stateIndexParam);

    public void SetStateIndex(int stateIndex)
    {
        var animator = AnimatorLookup.Require(this);
        var previous = animator.GetInteger(_stateIndexParam);
        animator.SetInteger(_stateIndexParam, stateIndex);
        RaiseIfChanged(previous, stateIndex);
    }

    /// <summary>Writes the value, plays <paramref name="stateName"/> at once, then tells of the change.</summary>
    public void SetStateImmediately(int stateIndex, string stateName)
    {
        var animator = AnimatorLookup.Require(this);
        var previous = animator.GetInteger(_stateIndexParam);
        animator.SetInteger(_stateIndexParam, stateIndex);
        animator.Play(stateName, 0);
        RaiseIfChanged(previous, stateIndex);
    }

    private void RaiseIfChanged(int previous, int stateIndex)
    {
        if (previous != stateIndex)
        {
            stateIndexChanged?.Invoke(this, new StateIndexChangedArgs(stateIndex));
        }
    }
}
