using EduTumbli.EduGames.FindDifference.Configs;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindDifference.Animators;

/// <summary>What the game's animators share: the tuning and one running sequence, stopped without completing it.</summary>
public abstract class BaseAnimator(FindDifferenceConfig? config) : IDisposable
{
    protected FindDifferenceConfig? Config { get; } = config;

    protected Sequence? CurrentSequence { get; set; }

    public virtual void KillAnimation()
    {
        CurrentSequence?.Kill();
        CurrentSequence = null;
    }

    public void Dispose()
    {
        KillAnimation();
        GC.SuppressFinalize(this);
    }

    /// <summary>Stops the running sequence and starts a fresh one in its place.</summary>
    protected Sequence NewSequence()
    {
        KillAnimation();
        CurrentSequence = Tween.Sequence();
        return CurrentSequence;
    }
}
