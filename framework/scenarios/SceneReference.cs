namespace Galvor.Scenarios;

/// <summary>A scene named by its content address rather than by its name.</summary>
public sealed record SceneReference(string Address);
