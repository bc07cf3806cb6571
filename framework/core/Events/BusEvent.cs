namespace Galvor.Patterns.EventBus;

/// <summary>A listener of events of type <typeparamref name="T"/>.</summary>
public delegate void BusEvent<in T>(T e);
