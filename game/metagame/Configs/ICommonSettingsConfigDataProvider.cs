namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>The music rows of "Settings" that the menus and the splash play.</summary>
public interface ICommonSettingsConfigDataProvider
{
    /// <exception cref="KeyNotFoundException">The sheet has no "MainMenuTrack" row.</exception>
    CommonSettingsConfigData GetMainMenuData();

    /// <summary>The menu's row: the reward menu plays the main menu's music.</summary>
    /// <exception cref="KeyNotFoundException">The sheet has no "MainMenuTrack" row.</exception>
    CommonSettingsConfigData GetRewardMenuData();

    /// <exception cref="KeyNotFoundException">The sheet has no "SoundSplash" row.</exception>
    CommonSettingsConfigData GetSoundSplashData();
}
