using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// Lets the packs bounce one after another while the child chooses: one every
/// <see cref="BirthdayBalloonsGameConfig.IdleBounceDelay"/> seconds, then a pause after the last.
/// A pick-up stops it and the release starts it again; both reset only the timer, so the turn and
/// the pause carry on where they were.
/// </summary>
public sealed class BirthdayBalloonIdleBounce : Behaviour, IUpdate
{
    private readonly List<IPackBounce> _bounces = [];
    private BirthdayBalloonsGameConfig _gameConfig = new();
    private float _timer;
    private int _bounceIndex;
    private bool _pause;

    public int BounceIndex => _bounceIndex;

    public bool IsPaused => _pause;

    [Inject]
    public void Construct(BirthdayBalloonsGameConfig gameConfig) => _gameConfig = gameConfig;

    public void Init(IEnumerable<IPackBounce> bounces)
    {
        ArgumentNullException.ThrowIfNull(bounces);
        _bounces.Clear();
        _bounces.AddRange(bounces);
        foreach (var bounce in _bounces)
        {
            bounce.StartBounce += () => SetEnabled(true);
            bounce.StopBounce += () => SetEnabled(false);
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
            if (_timer >= _gameConfig.IdleBouncePauseDelay)
            {
                _timer = 0f;
                _pause = false;
            }

            return;
        }

        if (_timer >= _gameConfig.IdleBounceDelay)
        {
            _bounces[_bounceIndex].Bounce();
            _timer = 0f;
            _bounceIndex++;
            if (_bounceIndex >= _bounces.Count)
            {
                _bounceIndex = 0;
                _pause = true;
            }
        }
    }
}
