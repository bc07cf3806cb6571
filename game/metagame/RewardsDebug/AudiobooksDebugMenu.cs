using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>Every one of the audio books of "Audiobook", each started from here with a tap.</summary>
public sealed class AudiobooksDebugMenu : RewardDebugListScreen<AudiobookConfigData, AudiobookDebugItem>
{
    private IAudiobookConfigDataProvider? _audiobookProvider;

    [Inject]
    public void InjectCatalogue(IAudiobookConfigDataProvider provider) => _audiobookProvider = provider;

    protected override IConfigDataProvider<AudiobookConfigData>? Provider => _audiobookProvider;
}
