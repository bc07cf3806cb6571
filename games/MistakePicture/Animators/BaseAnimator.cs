using EduTumbli.EduGames.MistakePicture.Configs;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MistakePicture.Animators;

/// <summary>An animator of the mistakes game: it keeps one running sequence, killed without completing before the next one and when it is disposed.</summary>
public abstract class BaseAnimator(MistakePictureConfig config) : IDisposable
{
    protected MistakePictureConfig Config { get; } = config ?? throw new ArgumentNullException(nameof(config));

    protected Sequence? Sequence { get; set; }

    public virtual void KillAnimation()
    {
        Sequence?.Kill();
        Sequence = null;
    }

    public void Dispose()
    {
        KillAnimation();
        GC.SuppressFinalize(this);
    }
}
