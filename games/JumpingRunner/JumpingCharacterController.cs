using System.Numerics;
using EduTumbli.MetaGame.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// The runner: it stays near its resting x and runs on the spot, handing the level the distance it
/// runs each frame. A tap jumps it with an upward impulse, only from the ground, while it runs and is
/// not stunned; in the air it leans forward and its jump pose follows its vertical speed. Touching a
/// reward takes it (a grab effect carries it off) and scores; running into an obstacle knocks the
/// obstacle out and stuns the runner for <see cref="JumpingRunnerSettings.StunDuration"/>, while the
/// world stands still. Its body moves in physics steps; the picture is drawn between the last two
/// steps' heights, so a jump looks smooth at any frame rate.
/// </summary>
public sealed class JumpingCharacterController : Behaviour, IUpdate, IFixedUpdate, ILateUpdate, ICollisionEnter2D, ITriggerEnter2D
{
    private readonly Action<PointerEventData> _onInputDown;
    private JumpingRunnerLevelController? _levelController;
    private JumpingRunnerSettings _settings = new();
    private JumpingRunnerTapSurface? _input;
    private JumpingRunnerSoundsService? _soundsService;
    private AudioFxService? _audioFxService;
    private JumpingRunnerTutorial? _tutorial;
    private GrabFxFactory? _grabFxFactory;
    private Rigidbody2D? _rb;
    private float _stunLeft;
    private float _previousY;
    private bool _hasPreviousY;
    private bool _listening;

    public JumpingCharacterController()
    {
        _onInputDown = OnInputDown;
    }

    public event Action? Jumped;

    public event Action? Fell;

    public event Action? GotReward;

    public JumpingCharacterAnimator? CharacterAnimator { get; set; }

    /// <summary>What the smoothing moves: the drawn character within the physics body.</summary>
    public Transform? Smooth { get; set; }

    public string GroundTag { get; set; } = "Ground";

    /// <summary>The resting local x.</summary>
    public float LocalX { get; set; } = -5.9f;

    public bool IsRunning { get; private set; }

    /// <summary>Stunned by an obstacle.</summary>
    public bool IsFalling { get; private set; }

    public bool IsGrounded { get; private set; }

    public int JumpCount { get; private set; }

    public int FallCount { get; private set; }

    public int RewardCount { get; private set; }

    public Rigidbody2D? Body => _rb;

    [Inject]
    public void Construct(
        JumpingRunnerLevelController levelController,
        JumpingRunnerSettings settings,
        JumpingRunnerTapSurface input,
        JumpingRunnerSoundsService soundsService,
        AudioFxService audioFxService,
        JumpingRunnerTutorial tutorial,
        GrabFxFactory grabFxFactory)
    {
        (_levelController, _settings, _input, _soundsService) = (levelController, settings, input, soundsService);
        (_audioFxService, _tutorial, _grabFxFactory) = (audioFxService, tutorial, grabFxFactory);
    }

    /// <summary>
    /// Where the jump pose stands at a vertical speed: 0.5 less half the speed's share of the jump
    /// force going up (0 at take-off), 0.5 more going down (1 at the jump force or faster).
    /// </summary>
    public static float CalcJumpPhase(float verticalVelocity, float jumpForce)
    {
        var a = Math.Clamp(MathF.Abs(verticalVelocity) / jumpForce, 0f, 1f) * 0.5f;
        return verticalVelocity >= 0f ? 0.5f - a : 0.5f + a;
    }

    /// <summary>Physics on, listening to taps; it does not run yet.</summary>
    public void Init()
    {
        _rb = GetComponent<Rigidbody2D>();
        if (_rb is { } body)
        {
            body.Simulated = true;
        }

        if (_input is { } input && !_listening)
        {
            input.Down += _onInputDown;
            _listening = true;
        }

        (_previousY, _hasPreviousY) = (Transform.Position.Y, true);
    }

    public void Run()
    {
        IsRunning = true;
        CharacterAnimator?.Run();
    }

    /// <summary>Stops listening and running; the character stays where it is.</summary>
    public void Finish()
    {
        StopListening();
        IsRunning = false;
    }

    public void Jump()
    {
        if (!IsGrounded || !IsRunning || IsFalling || _rb is not { } body)
        {
            return;
        }

        // A body that has just touched down may still carry the speed that closed its last gap to
        // the ground (the step that finds a landing lets it reach the surface): that speed would eat
        // the impulse, and the body would stay on the ground without a new landing. A jump always
        // leaves at the jump's own speed.
        if (body.Velocity.Y < 0f)
        {
            body.Velocity = body.Velocity with { Y = 0f };
        }

        body.AddForce(new Vector2(0f, _settings.JumpForce), ForceMode2D.Impulse);
        IsGrounded = false;
        JumpCount++;
        Jumped?.Invoke();
        _soundsService?.PlayJump();
    }

    public void OnUpdate()
    {
        if (IsFalling)
        {
            _stunLeft -= Host.Time.DeltaTime;
            if (_stunLeft <= 0f)
            {
                IsFalling = false;
                Run();
            }
        }

        if (!IsRunning)
        {
            return;
        }

        var dt = Host.Time.DeltaTime;
        _levelController?.Move(_settings.MoveSpeed * dt);
        if (IsGrounded)
        {
            UpdateLocalXOffset(0f, _settings.GroundXLerpK, dt);
            return;
        }

        var phase = CalcJumpPhase(_rb?.Velocity.Y ?? 0f, _settings.JumpForce);
        UpdateLocalXOffset(phase * _settings.MoveSpeed * _settings.JumpXOffset, _settings.JumpXLerpK, dt);
        CharacterAnimator?.SetJumpPhase(phase);
    }

    public void OnFixedUpdate()
    {
        // The height before this step, for the drawing between steps; the body never turns.
        (_previousY, _hasPreviousY) = (Transform.Position.Y, true);
        Transform.LocalRotation = Quaternion.Identity;
        if (_rb is { } body)
        {
            body.AngularVelocity = 0f;
        }
    }

    public void OnLateUpdate()
    {
        if (Smooth is not { } smooth)
        {
            return;
        }

        var time = Host.Time;
        var current = Transform.Position.Y;
        var alpha = Math.Clamp((time.Time - time.FixedTime) / time.FixedDeltaTime, 0f, 1f);
        var drawn = _hasPreviousY ? _previousY + ((current - _previousY) * alpha) : current;
        smooth.LocalPosition = new Vector3(0f, drawn - current, 0f);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        if (_rb is not { } body || body.Velocity.Y > 0f || collision.Collider.SceneObject.Tag != GroundTag)
        {
            return;
        }

        if (IsRunning)
        {
            CharacterAnimator?.Run();
        }

        IsGrounded = true;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GetComponent<JumpingRunnerRewardController>() is { } reward)
        {
            // One contact each: the collider goes off before anything else.
            other.Enabled = false;
            _grabFxFactory?.Instantiate(reward);
            CharacterAnimator?.MouthSmileOpen();
            reward.GetReward();
            RewardCount++;
            GotReward?.Invoke();
        }
        else if (other.GetComponent<JumpingRunnerObstacleController>() is { } obstacle)
        {
            other.Enabled = false;
            obstacle.Disable();
            Fall();
        }
    }

    /// <summary>Knocked by an obstacle: the fail look, the world stops, and the stun runs (again from its start).</summary>
    public void Fall()
    {
        FallCount++;
        _audioFxService?.PlayFail();
        Fell?.Invoke();
        CharacterAnimator?.Fail();
        CharacterAnimator?.MouthBlow();
        IsRunning = false;
        IsFalling = true;
        _stunLeft = _settings.StunDuration;
    }

    protected override void OnDestroyed() => StopListening();

    private void OnInputDown(PointerEventData eventData)
    {
        Jump();
        _tutorial?.Stop();
    }

    private void StopListening()
    {
        if (_input is { } input && _listening)
        {
            input.Down -= _onInputDown;
            _listening = false;
        }
    }

    private void UpdateLocalXOffset(float deltaX, float k, float dt)
    {
        var at = Transform.LocalPosition;
        var x = at.X + ((LocalX + deltaX - at.X) * Math.Clamp(dt * k, 0f, 1f));
        Transform.LocalPosition = at with { X = x };
    }
}
