using Galvor.Sheets.Api;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>The rows of "Settings" by key, read once.</summary>
public sealed class CommonSettingsConfigDataProvider : ICommonSettingsConfigDataProvider
{
    private readonly Dictionary<string, CommonSettingsConfigData> _configs;

    /// <exception cref="InvalidDataException">The sheet is missing, or a key is empty or repeated.</exception>
    public CommonSettingsConfigDataProvider(RawSheetDocumentReadonly document)
    {
        _configs = ConfigSheet.ByKey(ConfigSheet.Read<CommonSettingsConfigData>(document, MetaGameNames.Settings), r => r.Key, MetaGameNames.Settings);
    }

    public CommonSettingsConfigData GetMainMenuData() => GetData(MetaGameNames.MainMenuTrack);

    public CommonSettingsConfigData GetRewardMenuData() => GetData(MetaGameNames.MainMenuTrack);

    public CommonSettingsConfigData GetSoundSplashData() => GetData(MetaGameNames.SoundSplash);

    /// <exception cref="KeyNotFoundException">The sheet has no row of that key.</exception>
    public CommonSettingsConfigData GetData(string key) => ConfigSheet.Get(_configs, key, MetaGameNames.Settings);
}
