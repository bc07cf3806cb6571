namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>The size of platform a stretch's place takes.</summary>
public enum PlatformRunnerPlatformType
{
    Small = 0,
    Big = 1,
}
