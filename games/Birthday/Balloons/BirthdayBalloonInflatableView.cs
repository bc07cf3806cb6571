using System.Numerics;
using EduTumbli.EduGames.Shared.Birthday;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// The balloon's picture as it is blown up: each pump step moves it a share of the way to the pump's
/// inflation point and grows it a share of the way to full size; when full it bounces, the firework
/// goes off and it flies up with its string showing.
/// </summary>
public sealed class BirthdayBalloonInflatableView : Behaviour, IBirthdayBalloonInflatableView
{
    private BirthdayBalloonsGameConfig _gameConfig = new();
    private BirthdayBalloonSceneFx? _sceneFx;
    private Vector3 _inflateMovementStep;
    private float _inflateScaleStep;
    private Vector3 _originalScale = Vector3.One;

    public BirthdayBalloonRope? Rope { get; set; }

    [Inject]
    public void Construct(BirthdayBalloonsGameConfig gameConfig, BirthdayBalloonSceneFx sceneFx)
    {
        _gameConfig = gameConfig;
        _sceneFx = sceneFx;
    }

    public void InitInflate(Vector3 contourCenterPoint)
    {
        var n = (float)_gameConfig.PumpPhasesAmount;
        _inflateMovementStep = (contourCenterPoint - Transform.Position) / n;
        _inflateScaleStep = (_gameConfig.InflatedBalloonScale - Transform.LocalScale.X) / n;
    }

    public async Promise PlayInflateStep()
    {
        var duration = _gameConfig.BalloonInflateDuration;
        _ = Transform.DoMove(Transform.Position + _inflateMovementStep, duration).SetLink(SceneObject);
        _ = Transform.DoScale(Transform.LocalScale.X + _inflateScaleStep, duration).SetLink(SceneObject);
        await Timeline.Delay(duration);
    }

    public async Promise BounceAsync()
    {
        var duration = _gameConfig.InflatedBalloonBounceDuration;
        await Transform.DoScale(Transform.LocalScale.X * _gameConfig.InflatedBalloonBounceValue, 0.66f * duration).SetLink(SceneObject).ToPromise();
        await Transform.DoScale(_gameConfig.InflatedBalloonScale, 0.33f * duration).SetLink(SceneObject).ToPromise();
    }

    /// <summary>The firework, the string showing, and the flight up out of the screen.</summary>
    public async Promise FlyAway()
    {
        _sceneFx?.Play();
        if (Rope is not null)
        {
            SceneObject.Promise(Rope.FadeOutAsync, PromiseMode.Single);
        }

        await Transform.DoMove(Transform.Position + new Vector3(0f, _gameConfig.FlyAwayHeight, 0f), _gameConfig.FlyAwayDuration)
            .SetEase(Ease.InSine).SetLink(SceneObject).ToPromise();
        Rope?.FadeInInstantly();
    }

    /// <summary>Shrinks to nothing: a balloon dropped in the wrong place pops.</summary>
    public async Promise BlowAway() =>
        await Transform.DoScale(0f, _gameConfig.BalloonScaleDuration).SetEase(_gameConfig.BalloonBlowAwayEasing).SetLink(SceneObject).ToPromise();

    public async Promise ScaleToDragScale() =>
        await Transform.DoScale(_gameConfig.PackgedBalloonScale, _gameConfig.BalloonScaleDuration).SetEase(_gameConfig.BalloonScaleShowEasing).SetLink(SceneObject).ToPromise();

    public void ScaleToDragScaleInstantly() => Transform.LocalScale = new Vector3(_gameConfig.PackgedBalloonScale);

    public void ResetView()
    {
        TweenManager.Of(Host).Kill(Transform);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = _originalScale;
    }

    protected override void OnCreated() => _originalScale = Transform.LocalScale;
}
