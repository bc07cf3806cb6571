using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>
/// Lets a group's items dip in turn while they are offered: one every
/// <see cref="BirthdayCelebrateGameConfig.IdleBounceDelay"/> seconds and a pause after the last; an
/// item not offered takes its turn without moving. A drag stops it and its end starts it again.
/// </summary>
public sealed class BirthdayCelebrateIdleBounce : BirthdayIdleBounce<IBirthdayCelebrateDragBounce>
{
    private BirthdayCelebrateGameConfig _gameConfig = new();

    protected override float Delay => _gameConfig.IdleBounceDelay;

    protected override float PauseDelay => _gameConfig.IdleBouncePauseDuration;

    [Inject]
    public void Construct(BirthdayCelebrateGameConfig gameConfig) => _gameConfig = gameConfig;

    protected override void Bounce(IBirthdayCelebrateDragBounce item) => _ = item.Bounce();
}
