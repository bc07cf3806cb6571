using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The sticker books of the reward menu.</summary>
public interface IStickerBooksConfigDataProvider : IConfigDataProvider<StickerBooksConfigData>
{
}
