namespace Galvor.Core.Asyncs.Internal;

/// <summary>When an entry was posted, its delay in its mode's unit, and when it is due.</summary>
public readonly record struct TimelineEntryState(CurrentTime start, ulong delay, CurrentTime expire);
