using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.EduGames.FindDifference.Level;
using EduTumbli.EduGames.FindDifference.Services;
using EduTumbli.EduGames.FindDifference.Signals;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.FindDifference.Controllers;

/// <summary>
/// Turns every tap on the pictures into a new find, a repeat of a found difference or a miss, with
/// its signal, effect and sound; once the game is won it takes no more taps.
/// </summary>
public sealed class ClickController : Behaviour
{
    private FindDifferenceConfig? _config;
    private SignalBus? _signalBus;
    private FindDifferenceAudioService? _audioService;
    private FindDifferenceLevel? _currentLevel;
    private int _foundCount;
    private bool _isCanClick = true;
    private bool _subscribed;

    /// <summary>The miss effect, moved to each missed spot.</summary>
    public ParticleSystem? ParticleWrongClick { get; set; }

    /// <summary>While set, a tap that finds nothing gives no feedback.</summary>
    public bool TutorialMode { get; set; }

    public int FoundCount => _foundCount;

    public bool IsCanClick => _isCanClick;

    /// <summary>How many taps were misses, for what the child should have seen.</summary>
    public int WrongClicks { get; private set; }

    public void Initialize(SignalBus signalBus, FindDifferenceConfig config, FindDifferenceAudioService audioService, FindDifferenceLevel level)
    {
        Unsubscribe();
        (_signalBus, _config, _audioService, _currentLevel) = (signalBus, config, audioService, level);
        _signalBus.Subscribe<ClickOnSignal>(OnClicked);
        _signalBus.Subscribe<GameFinishSignal>(OffClick);
        _subscribed = true;
    }

    public void OnClicked(ClickOnSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (!_isCanClick)
        {
            return;
        }

        if (_currentLevel?.PairManager is not { } pairs)
        {
            Log.Error("PairManager is not found");
            return;
        }

        if (pairs.TryFindPair(signal.Item, out var pair) && pair is not null)
        {
            if (pair.IsFound)
            {
                _signalBus?.Fire(new RepeatClickSignal(signal.ClickPosition));
                _audioService?.PlayRepeatClick();
                return;
            }

            pairs.MarkPairAsFound(pair);
            _foundCount++;
            _signalBus?.Fire(new DifferenceFoundSignal(signal.ClickPosition, _foundCount, _config?.MaxDifferences ?? 0));
            _audioService?.PlayDifferenceFound();
            return;
        }

        if (TutorialMode)
        {
            return;
        }

        WrongClicks++;
        _signalBus?.Fire(new WrongClickSignal(signal.ClickPosition));
        if (ParticleWrongClick is { IsDestroyed: false } particles)
        {
            particles.Transform.Position = signal.ClickPosition;
            particles.Play();
        }

        _audioService?.PlayWrongClick();
    }

    public void OffClick() => _isCanClick = false;

    public void Uninitialize()
    {
        try
        {
            Unsubscribe();
        }
        catch (InvalidOperationException)
        {
            // A bus that no longer knows the signals has nothing left to take off.
        }

        (_config, _signalBus, _audioService, _currentLevel) = (null, null, null, null);
        _isCanClick = true;
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }

    private void Unsubscribe()
    {
        if (!_subscribed || _signalBus is not { } bus)
        {
            return;
        }

        bus.Unsubscribe<ClickOnSignal>(OnClicked);
        bus.Unsubscribe<GameFinishSignal>(OffClick);
        _subscribed = false;
    }
}
