using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// The player (the character in its vehicle): a tap on a lane glides it there with a short tilt,
/// while <see cref="Interactive"/> and not already gliding; a tap during a glide is dropped, not
/// kept for later. A wrong letter caught while it stands in its lane shakes it.
/// </summary>
public sealed class SymbolJourneyPlayerController : Behaviour
{
    private readonly List<LineClickDetector> _detectors = [];
    private Transform[] _lines = [];
    private Tween? _tween;
    private Tween? _tiltBack;
    private Tween? _shake;
    private Vehicle? _vehicle;
    private float _currentRotation;
    private bool _isMoving;
    private bool _started;

    public IReadOnlyList<Transform> Lines
    {
        get => _lines;
        set => _lines = [.. value];
    }

    /// <summary>Seconds of one lane change, however far.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Degrees of tilt during a lane change.</summary>
    public float RotationTarget { get; set; } = 1f;

    public float ShakeDuration { get; set; } = 0.5f;

    public float ShakeStrength { get; set; } = 0.5f;

    public int ShakeVibrato { get; set; } = 10;

    public float ShakeRandomness { get; set; } = 90f;

    public bool ShakeFadeOut { get; set; } = true;

    /// <summary>Taps steer only while this is set.</summary>
    public bool Interactive { get; set; }

    public bool IsMoving => _isMoving;

    public bool IsShaking => _shake is { IsActive: true, IsComplete: false };

    public Vehicle? Vehicle => _vehicle;

    /// <summary>The index of the lane whose height is nearest the player's (the first on a tie).</summary>
    public int CurrentLine
    {
        get
        {
            var y = Transform.Position.Y;
            var best = -1;
            var bestDistance = float.MaxValue;
            for (var i = 0; i < _lines.Length; i++)
            {
                var distance = MathF.Abs(_lines[i].Position.Y - y);
                if (distance < bestDistance)
                {
                    (best, bestDistance) = (i, distance);
                }
            }

            return best;
        }
    }

    /// <summary>The tilt of a change from <paramref name="currentLine"/> to <paramref name="lineIndex"/>: down the list tilts one way, up the other.</summary>
    public float RotationEval(int lineIndex, int currentLine) => currentLine < lineIndex ? -RotationTarget : RotationTarget;

    public static bool NeedsRotation(int lineIndex, int currentLine) => lineIndex != currentLine;

    /// <summary>Takes the vehicle placed below the player: its wrong letters shake the player.</summary>
    public void AttachVehicle(Vehicle vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        if (_vehicle is { } old)
        {
            old.OnIncorrectSymbolCollected -= DamageVehicle;
        }

        _vehicle = vehicle;
        vehicle.OnIncorrectSymbolCollected += DamageVehicle;
    }

    public void MovePlayerToLine(Transform lineTransform)
    {
        if (_isMoving || !Interactive)
        {
            return;
        }

        _isMoving = true;
        _tween?.Kill();

        // A shake still going on would put the player back where it began.
        _shake?.Kill(complete: true);
        var targetLine = Array.IndexOf(_lines, lineTransform);
        var currentLine = CurrentLine;
        if (targetLine < 0 || targetLine == currentLine)
        {
            _isMoving = false;
            return;
        }

        _tween = GetMovePlayerSequence(currentLine, targetLine);
    }

    public Sequence GetMovePlayerSequence(int currentLine, int targetLine)
    {
        var t = Transform;
        var tilt = _currentRotation + RotationEval(targetLine, currentLine);
        return TweenManager.Of(Host).Sequence()
            .Append(t.DoMoveY(_lines[targetLine].Position.Y, Speed).SetEase(Ease.InOutSine))
            .Join(t.DoRotate(new Vector3(0f, 0f, tilt), Speed * 0.5f).SetEase(Ease.InSine).OnComplete(TiltBack))
            .SetLink(SceneObject);
    }

    public void DamageVehicle()
    {
        if (_isMoving)
        {
            return;
        }

        _shake?.Kill(complete: true);
        _shake = Transform.DoShakePosition(ShakeDuration, ShakeStrength, ShakeVibrato, ShakeRandomness, ShakeFadeOut).SetLink(SceneObject);
    }

    protected override void OnStart()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        _currentRotation = ((Transform.EulerAngles.Z % 360f) + 360f) % 360f;
        foreach (var line in _lines)
        {
            if (line.TryGetComponent<LineClickDetector>(out var detector))
            {
                detector.OnLineClicked += MovePlayerToLine;
                _detectors.Add(detector);
            }
        }
    }

    protected override void OnDestroyed()
    {
        _tween?.Kill();
        _tiltBack?.Kill();
        _shake?.Kill();
        foreach (var detector in _detectors)
        {
            detector.OnLineClicked -= MovePlayerToLine;
        }

        _detectors.Clear();
        if (_vehicle is { } vehicle)
        {
            vehicle.OnIncorrectSymbolCollected -= DamageVehicle;
        }
    }

    private void TiltBack()
    {
        _tiltBack = Transform.DoRotate(new Vector3(0f, 0f, _currentRotation), Speed * 0.5f).SetEase(Ease.OutSine).SetLink(SceneObject).OnComplete(EndMove);
    }

    private void EndMove() => _isMoving = false;
}
