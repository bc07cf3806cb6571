using System.Numerics;
using EduTumbli.EduGames.Shared.Runner;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// A taken reward's flight: the reward hangs under the effect's trail, which travels from where the
/// reward was taken to the target (the progress bar's icon), shrinking as it goes; after
/// <see cref="DestroyTimeout"/> the effect and the reward are handed back.
/// </summary>
public sealed class GrabFx : PooledLevelPart, IUpdate, ILateUpdate
{
    private const float EndScale = 0.35f;

    private PooledLevelPart? _reward;
    private float _elapsed;

    public Vector3 SourcePosition { get; private set; }

    public Transform? Target { get; private set; }

    /// <summary>What travels; the reward hangs under <see cref="RewardRoot"/> within it.</summary>
    public Transform? Trail { get; set; }

    public Transform? RewardRoot { get; set; }

    public float DestroyTimeout { get; set; } = 1.5f;

    /// <summary>Seconds the flight itself takes; the effect waits out the rest of its time at the target.</summary>
    public float FlightSeconds { get; set; } = 0.8f;

    /// <summary>The flight's progress, 0 at the source to 1 at the target.</summary>
    public float Amount { get; private set; }

    public void Init(Vector3 source, Transform target, PooledLevelPart reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        (SourcePosition, Target, _reward) = (source, target, reward);
        var child = reward.Transform;
        _ = child.SetParent(RewardRoot ?? Transform, worldPositionStays: false);
        (child.LocalPosition, child.LocalRotation, child.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        Place();
    }

    public void OnUpdate()
    {
        _elapsed += Host.Time.DeltaTime;
        var t = Math.Clamp(_elapsed / FlightSeconds, 0f, 1f);
        Amount = t * t * (3f - (2f * t));
        if (_elapsed < DestroyTimeout)
        {
            return;
        }

        var reward = _reward;
        _reward = null;
        reward?.Release();
        Release();
    }

    public void OnLateUpdate() => Place();

    internal override void ResetPart()
    {
        (_elapsed, Amount, _reward, Target) = (0f, 0f, null, null);
        if (Trail is { } trail)
        {
            trail.LocalScale = Vector3.One;
        }
    }

    private void Place()
    {
        if (Trail is not { } trail || Target is not { IsDestroyed: false } target)
        {
            return;
        }

        var k = Math.Clamp(Amount, 0f, 1f);
        trail.Position = SourcePosition + ((target.Position - SourcePosition) * k);
        var scale = 1f + ((EndScale - 1f) * k);
        trail.LocalScale = new Vector3(scale, scale, 1f);
    }
}

/// <summary>Makes the grab effects of taken rewards, which fly to <see cref="Target"/>.</summary>
public sealed class GrabFxFactory : PooledPartFactory<GrabFx>
{
    public Transform? Target { get; set; }

    public GrabFx Instantiate(PooledLevelPart reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var source = reward.Transform.Position;
        var fx = Instantiate();
        fx.Init(source, Target ?? fx.Transform, reward);
        return fx;
    }
}
