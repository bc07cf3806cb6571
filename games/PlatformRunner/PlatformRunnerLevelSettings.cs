using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>One theme of the runner: its scrolling background and sky, its endings and its platforms.</summary>
public sealed class PlatformRunnerLevelSettings
{
    public PlatformRunnerSettingEnum Type { get; init; }

    public SceneObject? BackgroundPrefab { get; init; }

    /// <summary>What the camera clears to behind the theme's pictures.</summary>
    public Tumbli.Engine.Mathematics.Color Sky { get; init; } = EduTumbli.Shared.GamePalette.Sky;

    /// <summary>The ending scenery; a play's run index chooses one.</summary>
    public List<PlatformRunnerEndingLevelPartController> Endings { get; init; } = [];

    public List<SceneObject> PlatformsBig { get; init; } = [];

    public List<SceneObject> PlatformsSmall { get; init; } = [];
}
