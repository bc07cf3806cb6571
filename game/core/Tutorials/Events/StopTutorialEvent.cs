namespace Tumbli.Tutorials.Events;

/// <summary>Stops every hand of the scene and drops the waiting ones.</summary>
public readonly struct StopTutorialEvent;
