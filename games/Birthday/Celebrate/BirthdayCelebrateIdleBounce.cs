using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>
/// Lets a group's items dip in turn while they are offered: one every
/// <see cref="BirthdayCelebrateGameConfig.IdleBounceDelay"/> seconds and a pause after the last; an
/// item not offered takes its turn without moving. A drag stops it and its end starts it again.
/// </summary>
public sealed class BirthdayCelebrateIdleBounce : Behaviour, IUpdate
{
    private readonly List<IBirthdayCelebrateDragBounce> _bounces = [];
    private BirthdayCelebrateGameConfig _gameConfig = new();
    private float _timer;
    private int _bounceIndex;
    private bool _pause;

    [Inject]
    public void Construct(BirthdayCelebrateGameConfig gameConfig) => _gameConfig = gameConfig;

    public void Init(IEnumerable<IBirthdayCelebrateDragBounce> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        _bounces.Clear();
        _bounces.AddRange(items);
        foreach (var item in _bounces)
        {
            item.StartBounce += () => SetEnabled(true);
            item.StopBounce += () => SetEnabled(false);
        }
    }

    public void SetEnabled(bool value)
    {
        Enabled = value;
        _timer = 0f;
    }

    public void OnUpdate()
    {
        if (_bounces.Count == 0)
        {
            return;
        }

        _timer += Host.Time.DeltaTime;
        if (_pause)
        {
            if (_timer >= _gameConfig.IdleBouncePauseDuration)
            {
                (_timer, _pause) = (0f, false);
            }

            return;
        }

        if (_timer >= _gameConfig.IdleBounceDelay)
        {
            _ = _bounces[_bounceIndex].Bounce();
            _timer = 0f;
            _bounceIndex++;
            if (_bounceIndex >= _bounces.Count)
            {
                (_bounceIndex, _pause) = (0, true);
            }
        }
    }
}
