using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// The tap hint: from <see cref="Enable"/> on, a hand taps at this object's place whenever the
/// character is at or below its height, and goes as soon as the character rises above it. It comes
/// at most <see cref="MaxAppears"/> times.
/// </summary>
public sealed class PlatformRunnerTutorial : Behaviour
{
    private TapTutorialController? _tapTutorialController;
    private int _appears;
    private PlatformRunnerTutorialState _state = PlatformRunnerTutorialState.Disabled;

    public int MaxAppears { get; set; } = 3;

    public int Appears => _appears;

    public PlatformRunnerTutorialState State => _state;

    [Inject]
    public void Construct(TapTutorialController tapTutorialController) => _tapTutorialController = tapTutorialController;

    public void Enable()
    {
        _state = PlatformRunnerTutorialState.Stopped;
        if (_tapTutorialController is { } tap)
        {
            tap.SetEnabled(true);
            tap.CacheTutorialArgs(new TapTutorialHandArgs(Transform, false));
        }
    }

    public void OnPlayerUpdate(float playerY)
    {
        var h = Transform.Position.Y;
        switch (_state)
        {
            case PlatformRunnerTutorialState.Stopped when h >= playerY:
                Show();
                break;
            case PlatformRunnerTutorialState.Visible when playerY > h:
                Stop();
                break;
            default:
                break;
        }
    }

    public void Show()
    {
        _tapTutorialController?.RunWithCachedArgs(false);
        _appears++;
        _state = PlatformRunnerTutorialState.Visible;
    }

    /// <summary>Takes the hand away; after its last showing the hint does not come back.</summary>
    public void Stop()
    {
        _state = PlatformRunnerTutorialState.Stopped;
        _tapTutorialController?.Stop();
        if (_appears >= MaxAppears)
        {
            _state = PlatformRunnerTutorialState.Disabled;
        }
    }
}
