namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>The states of the tap hint.</summary>
public enum PlatformRunnerTutorialState
{
    Disabled = 0,
    Stopped = 1,
    Visible = 2,
}
