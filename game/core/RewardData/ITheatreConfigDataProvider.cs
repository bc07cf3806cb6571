using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The theatre plays of the reward menu.</summary>
public interface ITheatreConfigDataProvider : IConfigDataProvider<TheatreConfigData>
{
}
