namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>The runner's themes.</summary>
public sealed class PlatformRunnerContentConfig
{
    public List<PlatformRunnerLevelSettings> LevelsList { get; init; } = [];

    /// <summary>The first theme whose name is the round's type, case aside; none when no theme has it.</summary>
    public PlatformRunnerLevelSettings? Find(string? type) =>
        LevelsList.FirstOrDefault(l => string.Equals(l.Type.ToString(), type, StringComparison.OrdinalIgnoreCase));
}
