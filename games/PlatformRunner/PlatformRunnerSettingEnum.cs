namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>The level themes, matched against the round's type without regard to case.</summary>
public enum PlatformRunnerSettingEnum
{
    None = 0,
    City = 1,
    Forest = 2,
    Underwater = 3,
    Space = 4,
}
