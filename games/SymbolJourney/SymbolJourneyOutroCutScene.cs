using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// A journey's closing cut-scene: the ring of pictures turns slowly round its centre (each picture
/// stays upright), the vehicle's own outro effect comes on, and the vehicle bobs happily.
/// </summary>
public sealed class SymbolJourneyOutroCutScene : Behaviour
{
    private RandomVehicleFactory? _vehicleFactory;
    private Tween? _ring;
    private Tween? _bob;

    /// <summary>What turns: the parent of the ring's pictures.</summary>
    public Transform? Ring { get; set; }

    /// <summary>Seconds of one turn of the ring.</summary>
    public float TurnSeconds { get; set; } = 12f;

    public bool Played { get; private set; }

    [Inject]
    public void Construct(RandomVehicleFactory vehicleFactory) => _vehicleFactory = vehicleFactory;

    public void Play()
    {
        Played = true;
        if (Ring is { } ring)
        {
            _ring = ring.DoLocalRotate(new Vector3(0f, 0f, -360f), TurnSeconds, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1).SetLink(SceneObject);
        }

        if (_vehicleFactory?.Vehicle is { } vehicle)
        {
            vehicle.OutroFx?.SetActive(true);
            _bob = vehicle.Transform.DoLocalMove(vehicle.Transform.LocalPosition + new Vector3(0f, 0.25f, 0f), 0.8f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(vehicle.SceneObject);
        }
    }

    protected override void OnDestroyed()
    {
        _ring?.Kill();
        _bob?.Kill();
    }
}
