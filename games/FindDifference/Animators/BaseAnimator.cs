using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.EduGames.Shared.Animation;

namespace EduTumbli.EduGames.FindDifference.Animators;

/// <summary>An animator of the game, with the game's tuning (none for a window built before its config is injected).</summary>
public abstract class BaseAnimator(FindDifferenceConfig? config) : SequenceAnimator
{
    protected FindDifferenceConfig? Config { get; } = config;
}
