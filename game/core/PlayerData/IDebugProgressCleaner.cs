namespace EduTumbli.PlayerData.RewardData;

public interface IDebugProgressCleaner
{
    /// <summary>Wipes the completions, tutorials, first-launch flag, watched plays, group indices and puzzle pieces.</summary>
    void ClearProgress();
}
