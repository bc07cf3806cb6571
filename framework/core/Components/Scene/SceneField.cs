namespace Galvor.Core;

/// <summary>A reference to a scene by its path; empty means none.</summary>
[Serializable]
public sealed class SceneField
{
    private string? _scenePath = "";

    public string? ScenePath
    {
        get => _scenePath;
        set => _scenePath = value;
    }

    public bool isNull => string.IsNullOrEmpty(_scenePath);

    public static implicit operator string(SceneField? field) => field?._scenePath ?? "";
}
