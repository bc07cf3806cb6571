using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// Lets a group's items bounce one after another while the child chooses: one every <see cref="Delay"/>
/// seconds, then a pause of <see cref="PauseDelay"/> after the last. A pick-up stops it and the release
/// starts it again; both reset only the timer, so the turn and the pause carry on where they were.
/// </summary>
/// <typeparam name="TItem">What bounces, as the scene's items show it.</typeparam>
public abstract class BirthdayIdleBounce<TItem> : Behaviour, IUpdate
    where TItem : IBirthdayIdleBouncing
{
    private readonly List<TItem> _bounces = [];
    private float _timer;
    private int _bounceIndex;
    private bool _pause;

    public int BounceIndex => _bounceIndex;

    public bool IsPaused => _pause;

    /// <summary>Seconds from one item's bounce to the next one's.</summary>
    protected abstract float Delay { get; }

    /// <summary>Seconds of rest after the last item's bounce.</summary>
    protected abstract float PauseDelay { get; }

    public void Init(IEnumerable<TItem> bounces)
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
            if (_timer >= PauseDelay)
            {
                (_timer, _pause) = (0f, false);
            }

            return;
        }

        if (_timer >= Delay)
        {
            Bounce(_bounces[_bounceIndex]);
            _timer = 0f;
            _bounceIndex++;
            if (_bounceIndex >= _bounces.Count)
            {
                (_bounceIndex, _pause) = (0, true);
            }
        }
    }

    /// <summary>Makes <paramref name="item"/> bounce, in its turn.</summary>
    protected abstract void Bounce(TItem item);
}
