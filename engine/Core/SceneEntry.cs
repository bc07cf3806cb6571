namespace Tumbli.Engine.Core;

/// <summary>One scene of a <see cref="SceneCatalogue"/>.</summary>
public sealed record SceneEntry(string Name, string? Address, Action<Scene> Build);
