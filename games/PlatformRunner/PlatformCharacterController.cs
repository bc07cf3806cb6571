using Galvor.Controls.Layout;
using Tumbli.Characters;
using EduTumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// The runner's character. It stays at its x and walks by pushing the level under it; a tap makes
/// it jump with a physics impulse, but only while it runs and stands on the ground. It lands on
/// objects tagged as ground (platforms dip under it and spring back when it leaves), reports every
/// bubble it touches, runs faster without taps for the final run, and at the finish plays the end
/// animation as soon as it stands on the ground.
/// </summary>
public sealed class PlatformCharacterController : Behaviour, IUpdate, ICollisionEnter2D, ICollisionExit2D, ITriggerEnter2D
{
    private readonly List<SceneObject> _touchingObjects = [];
    private PlatformRunnerLevelController? _levelController;
    private LayoutRectPointerEvents? _input;
    private PlatformRunnerSetttings? _gameSettings;
    private PlatformRunnerSoundsService? _soundsService;
    private PlatformRunnerTutorial? _tutorial;
    private SimpleCharacterAnimationController? _characterAnimationController;
    private EndgameObjectController? _endgameController;
    private Rigidbody2D? _rb;
    private LayoutPointerEvent? _onInputDown;
    private float _moveSpeed;
    private float _x;
    private bool _isRunning;
    private bool _isGrounded;
    private bool _finished;
    private bool _endingLaunched;
    private bool _listening;

    /// <summary>The character touched a new ground object.</summary>
    public event Action? Landing;

    /// <summary>The character touched a bubble.</summary>
    public event Action<PlatformRunnerBaseRewardController>? TouchedReward;

    public CharacterContainer? CharacterContainer { get; set; }

    public string GroundTag { get; set; } = "Ground";

    /// <summary>The point on the character the camera follows.</summary>
    public Transform? CameraLookPoint { get; set; }

    /// <summary>The character's body animator.</summary>
    public Animator? CharacterAnimator { get; set; }

    public SimpleCharacterAnimationController? CharacterAnimationController =>
        _characterAnimationController ??= CharacterContainer?.Character?.GetComponent<SimpleCharacterAnimationController>();

    public bool IsGrounded => _isGrounded;

    public bool IsRunning => _isRunning;

    public bool IsFinished => _finished;

    public bool EndingLaunched => _endingLaunched;

    /// <summary>Whether taps make the character jump (from <see cref="Init"/> until the final run).</summary>
    public bool TakesTaps => _listening;

    public float MoveSpeed => _moveSpeed;

    public int JumpCount { get; private set; }

    public IReadOnlyList<SceneObject> TouchingObjects => _touchingObjects;

    [Inject]
    public void Construct(PlatformRunnerLevelController levelController, LayoutRectPointerEvents input, PlatformRunnerSetttings gameSettings, PlatformRunnerSoundsService soundsService, PlatformRunnerTutorial tutorial) =>
        (_levelController, _input, _gameSettings, _soundsService, _tutorial) = (levelController, input, gameSettings, soundsService, tutorial);

    public void Init()
    {
        _rb ??= GetComponent<Rigidbody2D>();
        if (_rb is not null)
        {
            _rb.Simulated = true;
        }

        if (!_listening && _input is not null)
        {
            _onInputDown ??= OnInputDown;
            _input.Down += _onInputDown;
            _listening = true;
        }
    }

    public void OnInputDown(LayoutPointerEventArgs args) => Jump();

    public void Jump()
    {
        if (!_isGrounded || !_isRunning || _rb is null)
        {
            return;
        }

        _rb.AddForce(new System.Numerics.Vector2(0f, _gameSettings!.JumpForce), ForceMode2D.Impulse);
        _isGrounded = false;
        JumpCount++;
        CharacterAnimationController?.Jump();
        _soundsService?.PlayJump();
    }

    public void Run()
    {
        _isRunning = true;
        _moveSpeed = _gameSettings!.WalkSpeed;
        CharacterAnimationController?.Run();
    }

    /// <summary>Faster, and deaf to taps, to the end of the level.</summary>
    public void FinalRun()
    {
        StopListening();
        _moveSpeed = _gameSettings!.WalkSpeed * _gameSettings.RunMultiplier;
        CharacterAnimationController?.SetSpeed(_gameSettings.RunMultiplier);
    }

    /// <summary>Stops at the ending scenery; its end animation plays at once on the ground, else at the next landing.</summary>
    public void Finish(EndgameObjectController? endgame)
    {
        _endgameController = endgame;
        if (CharacterContainer is { } container)
        {
            endgame?.Init(container);
        }

        _isRunning = false;
        _finished = true;
        if (_isGrounded && !_endingLaunched)
        {
            LaunchEnding();
        }
    }

    public void Stop()
    {
        _isRunning = false;
        if (_isGrounded)
        {
            CharacterAnimationController?.Stop();
        }
    }

    public void ResetPosition()
    {
        CharacterAnimationController?.Reset();
        if (CharacterAnimator is { } animator)
        {
            animator.RuntimeAnimatorController = null;
        }
    }

    public void OnUpdate()
    {
        // The level moves, not the character: whatever pushed it aside, it stays at its x.
        var position = Transform.Position;
        if (position.X != _x)
        {
            Transform.Position = position with { X = _x };
            if (_rb is { } body)
            {
                body.Velocity = body.Velocity with { X = 0f };
            }
        }

        if (!_isRunning)
        {
            return;
        }

        _levelController!.Move(_moveSpeed * Host.Time.DeltaTime);
        _tutorial?.OnPlayerUpdate(Transform.Position.Y);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        var other = collision.SceneObject;
        if (!collision.Enabled || other.Tag != GroundTag || _touchingObjects.Contains(other))
        {
            return;
        }

        Landing?.Invoke();
        _touchingObjects.Add(other);
        other.GetComponent<PlatformRunnerPlatformAnimationController>()?.Push(Transform.Position);
        if (_finished && !_endingLaunched)
        {
            LaunchEnding();
        }
        else if (_isRunning)
        {
            CharacterAnimationController?.Run();
        }
        else
        {
            CharacterAnimationController?.Stop();
        }

        _isGrounded = true;
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        var other = collision.SceneObject;
        if (!collision.Enabled || !_touchingObjects.Contains(other))
        {
            return;
        }

        other.GetComponent<PlatformRunnerPlatformAnimationController>()?.Release();
        _ = _touchingObjects.Remove(other);

        // Still standing on another ground object (off a platform's edge onto the floor, say), it
        // stays on the ground: the floor runs on, so no new landing would come to let it jump again.
        _isGrounded = _touchingObjects.Count > 0;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GetComponent<PlatformRunnerBaseRewardController>() is { } reward)
        {
            TouchedReward?.Invoke(reward);
        }
    }

    protected override void OnCreated()
    {
        _rb = GetComponent<Rigidbody2D>();
        _x = Transform.Position.X;
    }

    protected override void OnDestroyed() => StopListening();

    private void LaunchEnding()
    {
        _endingLaunched = true;
        CharacterAnimationController?.Finish();
        _endgameController?.Play();
    }

    private void StopListening()
    {
        if (_listening && _input is not null && _onInputDown is not null)
        {
            _input.Down -= _onInputDown;
        }

        _listening = false;
    }
}
