using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The audio books of the reward menu.</summary>
public interface IAudiobookConfigDataProvider : IConfigDataProvider<AudiobookConfigData>
{
}
