using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// The runner's poses, worked out every frame from its state: it bobs as it runs, its jump pose
/// follows the flight (nose up as it rises, down as it falls), it rocks back and shakes when it runs
/// into an obstacle, stands still, or hops for joy at the end. The mouth smiles, opens wide for a
/// while after each reward (a new one keeps it open) and puffs after a knock.
/// </summary>
public sealed class JumpingCharacterAnimator : Behaviour, IUpdate
{
    public const string RunState = "Run";
    public const string JumpState = "Jump";
    public const string IdleState = "Idle";
    public const string FailState = "Fail";
    public const string CelebrateState = "Celebrate";

    private const float DegreesToRadians = MathF.PI / 180f;
    private const float RunBob = 0.12f;
    private const float RunStepsPerSecond = 3.2f;
    private const float JumpTiltDegrees = 14f;
    private const float FailTiltDegrees = 16f;
    private const float FailShakeDegrees = 5f;
    private const float FailSeconds = 0.8f;
    private const float HopHeight = 0.7f;
    private const float HopsPerSecond = 1.6f;

    private float _stateTime;
    private float _smileLeft;
    private bool _blow;

    /// <summary>What the poses move: the character's picture and mouth.</summary>
    public Transform? Body { get; set; }

    public SceneObject? MouthSmile { get; set; }

    public SceneObject? MouthOpen { get; set; }

    public SceneObject? MouthBlowFace { get; set; }

    public float OpenSmileDuration { get; set; } = 1f;

    /// <summary>The body's state: <see cref="RunState"/>, <see cref="JumpState"/>, <see cref="IdleState"/>, <see cref="FailState"/> or <see cref="CelebrateState"/>.</summary>
    public string State { get; private set; } = IdleState;

    /// <summary>Where the jump pose stands: 0 at take-off, 0.5 at the top, 1 falling fast.</summary>
    public float JumpPhase { get; private set; }

    /// <summary>Whether the mouth is open wide after a reward.</summary>
    public bool IsMouthOpen => _smileLeft > 0f;

    public bool IsMouthBlowing => _blow;

    public void Run() => Enter(RunState);

    public void Idle() => Enter(IdleState);

    public void Fail() => Enter(FailState);

    public void Celebrate() => Enter(CelebrateState);

    public void SetJumpPhase(float phase)
    {
        if (State != JumpState)
        {
            Enter(JumpState);
        }

        JumpPhase = Math.Clamp(phase, 0f, 1f);
    }

    /// <summary>Opens the mouth wide for <see cref="OpenSmileDuration"/>, from now.</summary>
    public void MouthSmileOpen()
    {
        _smileLeft = OpenSmileDuration;
        _blow = false;
        ShowMouth();
    }

    public void MouthBlow()
    {
        _blow = true;
        ShowMouth();
    }

    public void OnUpdate()
    {
        var dt = Host.Time.DeltaTime;
        _stateTime += dt;
        if (_smileLeft > 0f)
        {
            _smileLeft = MathF.Max(0f, _smileLeft - dt);
            if (_smileLeft == 0f)
            {
                ShowMouth();
            }
        }

        if (Body is not { } body)
        {
            return;
        }

        var (y, degrees) = State switch
        {
            RunState => (RunBob * MathF.Abs(MathF.Sin(MathF.PI * RunStepsPerSecond * _stateTime)), 0f),
            JumpState => (0f, (0.5f - JumpPhase) * 2f * JumpTiltDegrees),
            FailState => (0f, FailPose(_stateTime)),
            CelebrateState => (HopHeight * MathF.Abs(MathF.Sin(MathF.PI * HopsPerSecond * _stateTime)), 0f),
            _ => (0f, 0f),
        };
        body.LocalPosition = new Vector3(0f, y, 0f);
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegreesToRadians);
    }

    private static float FailPose(float time)
    {
        var decay = MathF.Max(0f, 1f - (time / FailSeconds));
        return (FailTiltDegrees * MathF.Min(1f, time * 8f)) + (FailShakeDegrees * decay * MathF.Sin(time * 40f));
    }

    private void Enter(string state)
    {
        State = state;
        _stateTime = 0f;
        if (state != FailState)
        {
            _blow = false;
        }

        ShowMouth();
    }

    private void ShowMouth()
    {
        var open = _smileLeft > 0f;
        MouthOpen?.SetActive(open);
        MouthBlowFace?.SetActive(!open && _blow);
        MouthSmile?.SetActive(!open && !_blow);
    }
}
