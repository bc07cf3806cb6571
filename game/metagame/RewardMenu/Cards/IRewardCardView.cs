using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A card of a typed tab page, as its page shows it.</summary>
public interface IRewardCardView
{
    Transform Transform { get; }

    bool IsPinging { get; }

    void Show(float delay);
}
