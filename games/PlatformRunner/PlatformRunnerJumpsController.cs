using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// The camera's follower: after each landing it eases the camera's height towards a share of the
/// character's look point, so the view rises with the platforms but does not follow the jumps.
/// </summary>
public sealed class PlatformRunnerJumpsController : Behaviour, IUpdate
{
    private Transform? _cameraTransform;
    private Action? _onLanding;
    private float _targetY;

    public float CameraLerpK { get; set; } = 10f;

    public float CameraOffsetScale { get; set; } = 0.5f;

    public PlatformCharacterController? Character { get; set; }

    public float TargetY => _targetY;

    public void CharacterOnLanding()
    {
        if (Character?.CameraLookPoint is { } look)
        {
            _targetY = look.Position.Y;
        }
    }

    public void OnUpdate()
    {
        _cameraTransform ??= Camera.Main(Host)?.Transform;
        if (_cameraTransform is not { } camera)
        {
            return;
        }

        var position = camera.Position;
        var y = position.Y + (((_targetY * CameraOffsetScale) - position.Y) * Math.Clamp(Host.Time.DeltaTime * CameraLerpK, 0f, 1f));
        if (y != position.Y)
        {
            camera.Position = position with { Y = y };
        }
    }

    protected override void OnCreated()
    {
        _cameraTransform = Camera.Main(Host)?.Transform;
        if (Character is { } character)
        {
            _onLanding = CharacterOnLanding;
            character.Landing += _onLanding;
            _targetY = character.CameraLookPoint?.Position.Y ?? 0f;
        }
    }

    protected override void OnDestroyed()
    {
        if (Character is { } character && _onLanding is not null)
        {
            character.Landing -= _onLanding;
        }
    }
}
