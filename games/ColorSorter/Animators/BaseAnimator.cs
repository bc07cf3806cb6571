using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.Shared.Animation;

namespace EduTumbli.EduGames.ColorSorter.Animators;

/// <summary>A box or item animator, with the game's tuning.</summary>
public abstract class BaseAnimator(ColorSorterConfig config) : SequenceAnimator
{
    protected ColorSorterConfig Config { get; } = config ?? throw new ArgumentNullException(nameof(config));
}
