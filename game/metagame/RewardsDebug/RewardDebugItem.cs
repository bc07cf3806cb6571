using Galvor.Core;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>A kind-less debug item, kept beside the typed ones; no screen makes it and its creation sets nothing.</summary>
public sealed class RewardDebugItem : Behaviour, IFactoryInit<RewardDebugItemArgs>
{
    public void Init(RewardDebugItemArgs args)
    {
    }
}
