using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// Lets the packs bounce one after another while the child chooses: one every
/// <see cref="BirthdayBalloonsGameConfig.IdleBounceDelay"/> seconds, then a pause after the last.
/// </summary>
public sealed class BirthdayBalloonIdleBounce : BirthdayIdleBounce<IPackBounce>
{
    private BirthdayBalloonsGameConfig _gameConfig = new();

    protected override float Delay => _gameConfig.IdleBounceDelay;

    protected override float PauseDelay => _gameConfig.IdleBouncePauseDelay;

    [Inject]
    public void Construct(BirthdayBalloonsGameConfig gameConfig) => _gameConfig = gameConfig;

    protected override void Bounce(IPackBounce item) => item.Bounce();
}
