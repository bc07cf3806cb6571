using System.Numerics;
using EduTumbli.EduGames.Shared.Runner;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// An obstacle on the ground. Once it has scrolled past its pass line it stands in its "Passed"
/// state; run into, it is knocked out ("Kill": it tips over and fades) and takes no second hit.
/// </summary>
public sealed class JumpingRunnerObstacleController : PooledLevelPart, IUpdate
{
    public const string IdleState = "Idle";

    private const float KillSeconds = 0.45f;
    private const float KillTurnDegrees = -70f;

    private float _killTime;

    public string KillState { get; set; } = "Kill";

    public string PassedState { get; set; } = "Passed";

    public Collider2D? Collider { get; set; }

    /// <summary>The obstacle's picture, which the knock tips over and fades.</summary>
    public Transform? View { get; set; }

    public SpriteRenderer? Renderer { get; set; }

    /// <summary>World x left of which the obstacle counts as passed.</summary>
    public float PassLine { get; set; } = -8.3f;

    public bool Disabled { get; private set; }

    /// <summary>The state the obstacle's look is in: <see cref="IdleState"/>, <see cref="PassedState"/> or <see cref="KillState"/>.</summary>
    public string State { get; private set; } = IdleState;

    /// <summary>Knocks the obstacle out: its collider off, the kill look played; a second call does nothing.</summary>
    public void Disable()
    {
        if (Disabled)
        {
            return;
        }

        Disabled = true;
        if (Collider is { } collider)
        {
            collider.Enabled = false;
        }

        State = KillState;
        _killTime = 0f;
    }

    public void OnUpdate()
    {
        if (!Disabled)
        {
            if (Transform.Position.X < PassLine)
            {
                State = PassedState;
            }

            return;
        }

        if (_killTime >= KillSeconds || View is not { } view)
        {
            return;
        }

        _killTime = MathF.Min(KillSeconds, _killTime + Host.Time.DeltaTime);
        var k = _killTime / KillSeconds;
        view.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, KillTurnDegrees * k * MathF.PI / 180f);
        if (Renderer is { } renderer)
        {
            renderer.Color = renderer.Color with { A = 1f - (0.6f * k) };
        }
    }

    internal override void ResetPart()
    {
        Disabled = false;
        State = IdleState;
        _killTime = 0f;
        if (Collider is { } collider)
        {
            collider.Enabled = true;
        }

        if (View is { } view)
        {
            view.LocalRotation = Quaternion.Identity;
        }

        if (Renderer is { } renderer)
        {
            renderer.Color = renderer.Color with { A = 1f };
        }
    }
}
