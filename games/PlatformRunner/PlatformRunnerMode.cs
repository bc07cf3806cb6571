namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>What the child collects: the round's letter a number of times, or the letters of its word.</summary>
public enum PlatformRunnerMode
{
    Letter = 0,
    Word = 1,
}
