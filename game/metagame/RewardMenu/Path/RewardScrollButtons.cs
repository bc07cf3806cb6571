using Galvor.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Where the two scroll buttons go: a first press brings the child to the progress mark, a second
/// press (now within reach of the mark) to the end of the path in that direction.
/// </summary>
public static class RewardScrollButtons
{
    /// <param name="scroll">The current scroll position.</param>
    /// <param name="progress">The progress mark.</param>
    /// <param name="inViewRange">How close to the mark counts as being at it.</param>
    /// <param name="range">The scroll range; its ends are the ends of the path.</param>
    /// <returns>The target, or none when the press moves nothing.</returns>
    public static float? Front(float scroll, float progress, float inViewRange, RangeFloat range) =>
        scroll > progress - inViewRange ? range.max : scroll < progress ? progress : null;

    /// <inheritdoc cref="Front"/>
    public static float? Back(float scroll, float progress, float inViewRange, RangeFloat range) =>
        scroll < progress + inViewRange ? range.min : scroll > progress ? progress : null;
}
