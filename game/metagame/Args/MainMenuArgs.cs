using EduTumbli.PlayerData.RewardData;

namespace EduTumbli.MetaGame.Args;

/// <summary>What a switch to "MainMenu" carries: what was just completed, a message to show, a rating request, the first launch.</summary>
[Serializable]
public sealed class MainMenuArgs
{
    /// <summary>What the child has just completed; empty when nothing was.</summary>
    public ScenarioRewardData ScenarioRewardData { get; set; } = new();

    /// <summary>A message the main menu shows on entry when its text is not empty.</summary>
    public ShowInfoPopupData ShowInfoPopupData { get; set; } = new();

    /// <summary>Ask for a store rating on entry; only the main menu's own tuning sets it.</summary>
    public bool RateUsPopupData { get; set; }

    public bool FirstLaunch { get; set; }
}
