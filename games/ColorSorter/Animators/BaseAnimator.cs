using EduTumbli.EduGames.ColorSorter.Configs;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.ColorSorter.Animators;

/// <summary>What the box and item animators share: the tuning and one main sequence, stopped without completing it.</summary>
public abstract class BaseAnimator(ColorSorterConfig config) : IDisposable
{
    protected ColorSorterConfig Config { get; } = config ?? throw new ArgumentNullException(nameof(config));

    protected Sequence? MainSequence { get; set; }

    public void KillAnimation()
    {
        MainSequence?.Kill();
        MainSequence = null;
    }

    public virtual void Dispose()
    {
        KillAnimation();
        GC.SuppressFinalize(this);
    }

    /// <summary>Stops the main sequence and starts a fresh one in its place.</summary>
    protected Sequence NewMainSequence()
    {
        KillAnimation();
        MainSequence = Tween.Sequence();
        return MainSequence;
    }
}
