namespace EduTumbli.EduGames.MistakePicture.Configs;

/// <summary>The levels the mistakes game cycles through and how many finds finish a part.</summary>
public sealed class MistakePictureLevelsSetup
{
    public IReadOnlyList<MistakePictureLevelSet> Levels { get; init; } = [];

    public int ObjectsPerLevel { get; init; } = 3;
}
