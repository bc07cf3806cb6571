namespace Galvor.Core.Asyncs;

public delegate void TimelineEvent(TimelineEventArgs args);

/// <summary>A time and a delta; nothing in the framework raises it yet.</summary>
public readonly record struct TimelineEventArgs(float time, float dt);
