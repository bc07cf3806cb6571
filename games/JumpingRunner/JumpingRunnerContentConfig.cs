using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>The runner's themes, matched by member name against the round's type.</summary>
public enum JumpingRunnerSettingEnum
{
    None = 0,
    City = 1,
    Forest = 2,
    Beach = 3,
    Underwater = 4,
    Space = 5,
}

/// <summary>One theme: its scrolling background, its obstacles and its ending scenery with the outro.</summary>
public sealed class JumpingRunnerLevelSettings
{
    public JumpingRunnerSettingEnum Type { get; init; }

    /// <summary>The template of the theme's background; its scroll layers are driven by the level.</summary>
    public SceneObject? BackgroundPrefab { get; init; }

    public IReadOnlyList<JumpingRunnerObstacleController> Obstacles { get; init; } = [];

    public JumpingRunnerOutroCutScene? OutroProto { get; init; }
}

/// <summary>The level catalogue: one entry a theme.</summary>
public sealed class JumpingRunnerContentConfig
{
    public IReadOnlyList<JumpingRunnerLevelSettings> LevelsList { get; init; } = [];

    /// <summary>The first entry whose theme's member name is exactly <paramref name="type"/> (letter case counts); none when no entry has it.</summary>
    public JumpingRunnerLevelSettings? Find(string? type)
    {
        foreach (var level in LevelsList)
        {
            if (string.Equals(level.Type.ToString(), type, StringComparison.Ordinal))
            {
                return level;
            }
        }

        return null;
    }
}

/// <summary>What one run is about: the task letter in upper case, the word of the picture, and the picture.</summary>
public sealed class JumpingRunnerItemSet(string letter, string word, Tumbli.Engine.Rendering.Sprite? image)
{
    public string Letter { get; } = letter;

    public string Word { get; } = word;

    public Tumbli.Engine.Rendering.Sprite? Image { get; } = image;
}
