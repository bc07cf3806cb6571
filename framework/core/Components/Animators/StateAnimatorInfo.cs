namespace Galvor.Core;

/// <summary>One row of a state animator: the visual state, the animator state that shows it, and the integer parameter value that selects it.</summary>
[Serializable]
public abstract class StateAnimatorInfo<TState>
    where TState : struct, Enum
{
    private readonly TState _state;
    private readonly string _stateName = "";
    private readonly int _stateIndex;

    protected StateAnimatorInfo()
    {
    }

    protected StateAnimatorInfo(TState state, string stateName, int stateIndex)
    {
        _state = state;
        _stateName = stateName;
        _stateIndex = stateIndex;
    }

    public TState state => _state;

    public string stateName => _stateName;

    public int stateIndex => _stateIndex;
}
