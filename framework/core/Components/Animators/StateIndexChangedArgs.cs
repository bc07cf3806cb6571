namespace Galvor.Core;

public readonly record struct StateIndexChangedArgs(int stateIndex);

/// <summary>Raised by a <see cref="StateIndexAnimator"/> (the sender) when its integer parameter took a new value.</summary>
public delegate void StateIndexChangedEvent(object sender, StateIndexChangedArgs args);
