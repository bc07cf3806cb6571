using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// The game speed: a multiplier of the frame's time that the falling, the spawning and the rush
/// follow. A change is a linear tween of the multiplier on the engine's scaled time; a change does
/// not stop one already running, and of two running at once the later one is applied later in
/// every frame, so it wins until it ends.
/// </summary>
public sealed class TapSymbolTimeService(EngineHost host)
{
    private readonly EngineHost _host = host ?? throw new ArgumentNullException(nameof(host));
    private float _timeMultiplier = 1f;

    public float TimeMultiplier => _timeMultiplier;

    public float GameDeltaTime => _host.Time.DeltaTime * _timeMultiplier;

    public void SmoothlyChangeTimeMultiplier(float duration, float endValue) =>
        TweenManager.Of(_host).To(() => _timeMultiplier, v => _timeMultiplier = v, endValue, duration).SetEase(Ease.Linear);

    public void PauseGameSpeed(float duration) => SmoothlyChangeTimeMultiplier(duration, 0f);

    public void IncreaseGameSpeed(float multiplier, float duration) => SmoothlyChangeTimeMultiplier(duration, multiplier);

    public void ResetGameSpeed(float duration) => SmoothlyChangeTimeMultiplier(duration, 1f);
}
