using EduTumbli.EduGames.FindDifference.Level;

namespace EduTumbli.EduGames.FindDifference.Configs;

/// <summary>The game's levels: the templates a run copies its level from, one chosen by the run's index.</summary>
public sealed class DifferenceLocationConfig
{
    public IReadOnlyList<FindDifferenceLevel?> LevelPrefabs { get; init; } = [];

    /// <summary>The template at <paramref name="index"/>; none when the index is outside the list.</summary>
    public FindDifferenceLevel? GetLevelPrefab(int index) => index >= 0 && index < LevelPrefabs.Count ? LevelPrefabs[index] : null;

    public int GetLevelCount() => LevelPrefabs.Count;
}
