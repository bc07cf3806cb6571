using EduTumbli.EduGames.MistakePicture.Configs;
using EduTumbli.Shared.IdleBouncer;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MistakePicture;

/// <summary>The idle bounces of the mistakes not found yet, with the game's own waits.</summary>
public sealed class IdleBouncerMistakePicture : IdleBouncerBase
{
    [Inject]
    public void Init(MistakePictureConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        (StartIdleTime, BounceDelay) = (config.StartIdleTime, config.IdleDelay);
    }
}
