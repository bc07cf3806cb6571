using Galvor.Core.Asyncs;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// Brings back the screen a reward is shown over, while the transition still covers the menu.
/// The menu-state restore has usually reopened it already; otherwise it is rebuilt with the
/// screen animations held still, so the child finds the chain in place at once.
/// </summary>
internal static class RewardScreenReopen
{
    public static async Promise Run(bool opened, Func<IDisposable> lockAnimations, Func<Promise> open)
    {
        if (opened)
        {
            return;
        }

        using var animationsLock = lockAnimations();
        await open();
        await Promise.Yield();
    }
}
