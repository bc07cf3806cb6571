using Tumbli.Engine.Rendering;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A view that shows a reward's preview picture.</summary>
public interface IRewardPreview
{
    void SetPreview(Sprite? preview);
}
