namespace EduTumbli.EduGames.LoftMemory.Signals;

/// <summary>A tap on an object was accepted.</summary>
public sealed record ClickItemSignal;

/// <summary>A new object has been found.</summary>
public sealed record FindExcessSignal;
