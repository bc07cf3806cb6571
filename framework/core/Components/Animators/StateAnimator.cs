using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>
/// Maps the members of an enumeration onto the integer parameter of the animator on its object
/// through a table of rows. The state is read back from the parameter, so a row that shares the
/// value of another is reported as the first of them; writing the current state again raises nothing.
/// </summary>
public abstract class StateAnimator<TState, TStateInfo> : Behaviour
    where TState : struct, Enum
    where TStateInfo : StateAnimatorInfo<TState>
{
    private string _stateIndexParam = "StateIndex";
    private TStateInfo[] _stateInfos = [];

    public event StateChangedEvent<TState>? stateChanged;

    public string StateIndexParam
    {
        get => _stateIndexParam;
        set => _stateIndexParam = value;
    }

    public TStateInfo[] StateInfos
    {
        get => _stateInfos;
        set => _stateInfos = value ?? [];
    }

    /// <summary>The state of the first row whose index is the parameter's value; the enumeration's default when none is.</summary>
    public TState GetState()
    {
        var index = AnimatorLookup.Require(this).GetInteger(_stateIndexParam);
        foreach (var info in _stateInfos)
        {
            if (info.stateIndex == index)
            {
                return info.state;
            }
        }

        return default;
    }

    public TStateInfo? GetStateInfo(TState state)
    {
        foreach (var info in _stateInfos)
        {
            if (EqualityComparer<TState>.Default.Equals(info.state, state))
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>The first row whose animator state name is exactly <paramref name="stateName"/>.</summary>
    public TStateInfo? FindStateInfo(string stateName)
    {
        foreach (var info in _stateInfos)
        {
            if (string.Equals(info.stateName, stateName, StringComparison.Ordinal))
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>Writes the state's index; a state without a row does nothing.</summary>
    public void SetState(TState state) => Set(state, immediately: false);

    /// <summary>As <see cref="SetState"/>, and plays the row's state at once before telling of the change.</summary>
    public void SetStateImmediately(TState state) => Set(state, immediately: true);

    private void Set(TState state, bool immediately)
    {
        var previous = GetState();
        var info = GetStateInfo(state);
        if (info is null)
        {
            return;
        }

        var animator = AnimatorLookup.Require(this);
        animator.SetInteger(_stateIndexParam, info.stateIndex);
        if (immediately)
        {
            animator.Play(info.stateName, 0);
        }

        if (!EqualityComparer<TState>.Default.Equals(previous, state))
        {
            stateChanged?.Invoke(this, new StateChangedArgs<TState>(state));
        }
    }
}
