namespace Tumbli.Engine.Core;

/// <summary>A scene load; built on the next frame step and completed within it.</summary>
public sealed class SceneLoadOperation : EngineOperation
{
    internal SceneLoadOperation(string requestedName, LoadSceneMode mode)
    {
        RequestedName = requestedName;
        Mode = mode;
    }

    /// <summary>The name or address the load was asked for.</summary>
    public string RequestedName { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>The loaded scene once the operation is done; none when it failed to find the scene.</summary>
    public Scene? Scene { get; internal set; }

    internal void SetProgress(float progress) => Progress = progress;
}
