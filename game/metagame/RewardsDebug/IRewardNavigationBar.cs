namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>The debug scene's bar: its back button.</summary>
public interface IRewardNavigationBar
{
    event Action? BackPressed;
}
