namespace Galvor.Core;

public readonly record struct StateChangedArgs<TState>(TState state)
    where TState : struct, Enum;

/// <summary>Raised by a state animator (the sender) when it was set to another state.</summary>
public delegate void StateChangedEvent<TState>(object sender, StateChangedArgs<TState> args)
    where TState : struct, Enum;
