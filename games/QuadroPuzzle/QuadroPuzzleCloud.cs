/*
 * Counts frame time down and bounces the cloud whenever the wait runs out. OnStart sets the first
 * wait and OnUpdate each later one, while ResetTimeTillBounce restarts the wait from outside.
 * Without injected settings OnUpdate does nothing.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The cloud over the picture at the round's start: four parts to tap away; it bounces now and then to be noticed.</summary>
public sealed class QuadroPuzzleCloud : Behaviour, IUpdate
{
    private QuadroPuzzleSettings? _settings;
    private float _timeTillBounce;
    private Tween? _bounceTween;

    /// <summary>What the tutorial hand points at.</summary>
    public Transform? TutorialTransform { get; set; }

    public List<QuadroPuzzleCloudMask> Parts { get; set; } = [];

    public int Bounces { get; private set; }

    [Inject]
    public void Construct(QuadroPuzzleSettings settings) => _settings = settings;

    protected override void OnStart() => _timeTillBounce = _settings?.CloudBounceIntroWaitTime ?? 1f;

    public void OnUpdate()
    {
        if (_settings is not { } settings)
        {
            return;
        }

        // Tested before subtracting, so the bounce comes one update after the wait runs out: 0.01
        // left less a 0.02 frame gives -0.01, and the next update bounces.
        if (_timeTillBounce <= 0f)
        {
            Bounce();
            _timeTillBounce = settings.CloudBounceWaitTime;
            return;
        }

        _timeTillBounce -= Host.Time.DeltaTime;
    }

    public void Bounce()
    {
        var settings = _settings!;
        var punch = settings.CloudIntroPunchScale;
        // A punch killed midway leaves the cloud stretched, so the scale returns to one before the
        // next punch starts from it.
        _bounceTween?.Kill();
        Transform.LocalScale = Vector3.One;
        _bounceTween = Transform.DoPunchScale(new Vector3(punch, punch, punch), settings.CloudIntroPunchDuration, settings.CloudIntroPunchVibrato, 1f)
            .SetLoops(settings.CloudBounceLoops).SetLink(SceneObject);
        // Counts calls, not the loops within one bounce.
        Bounces++;
    }

    public void ResetTimeTillBounce() => _timeTillBounce = _settings?.CloudBounceWaitTime ?? 5f;

    public void Deactivate()
    {
        _bounceTween?.Kill();
        _bounceTween = null;
    }
}
