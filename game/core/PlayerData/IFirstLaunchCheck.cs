namespace EduTumbli.PlayerData;

/// <summary>Whether the main menu's first-launch tutorial is still to come.</summary>
public interface IFirstLaunchCheck
{
    bool IsFirstLaunch();

    void SaveFirstLaunchCompleted();
}
