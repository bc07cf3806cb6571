namespace Tumbli.Tutorials.Events;

/// <summary>Refuses every later hand request of the scene.</summary>
public readonly struct DisableTutorialEvent;
