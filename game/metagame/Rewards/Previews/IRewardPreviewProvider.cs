using Galvor.Core.Asyncs;
using Tumbli.Engine.Rendering;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>Reward preview pictures by reward id, loaded once per scene however many views ask.</summary>
public interface IRewardPreviewProvider
{
    /// <summary>The preview of the reward; none when its picture could not be loaded.</summary>
    Promise<Sprite?> LoadPreview(string id);
}
