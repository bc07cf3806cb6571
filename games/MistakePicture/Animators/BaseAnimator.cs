using EduTumbli.EduGames.MistakePicture.Configs;
using EduTumbli.EduGames.Shared.Animation;

namespace EduTumbli.EduGames.MistakePicture.Animators;

/// <summary>An animator of the mistakes game, with the game's tuning.</summary>
public abstract class BaseAnimator(MistakePictureConfig config) : SequenceAnimator
{
    protected MistakePictureConfig Config { get; } = config ?? throw new ArgumentNullException(nameof(config));
}
