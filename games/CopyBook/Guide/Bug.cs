using System.Numerics;
using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// The little creature that guides the tracing: it flies in along a path, sits on the thumb of the stroke being
/// traced and follows it, calls for attention when the child stops for a while, vanishes between strokes (when
/// its hide animation is on) and at the end jumps onto its target. Flying in → following → hidden between strokes
/// → jumping to the target, where it stays as the target's child.
/// </summary>
public sealed class Bug : Behaviour, IFixedUpdate
{
    private ParticleFactory? _particleFactory;
    private Transform? _thumb;
    private bool _followThumb;
    private float _idleTimer;

    public PathMove? PathMove { get; set; }

    public Animator? Animator { get; set; }

    public SortingGroup? SortingGroup { get; set; }

    /// <summary>The object of the guide's physics body; it wakes at the end of the fly-in, so props are touched only while following.</summary>
    public SceneObject? Rigidbody { get; set; }

    public bool UseStartSequence { get; set; } = true;

    public bool UseFinishSequence { get; set; } = true;

    public bool UseHideAnimation { get; set; }

    public bool EmitParticlesOnShowHide { get; set; }

    /// <summary>How far below the guide, in world units, its puffs appear.</summary>
    public float ParticleOffset { get; set; } = 1f;

    public float FlyInSequenceTime { get; set; } = 1f;

    public float HideTime { get; set; } = 0.2f;

    public float ParticleEmissionDelay { get; set; } = 0.05f;

    public float JumpTime { get; set; } = 0.5f;

    public float JumpPower { get; set; } = 1f;

    public string AttentionTrigger { get; set; } = "Attention";

    /// <summary>Seconds without tracing before the guide calls for attention.</summary>
    public float IdleTime { get; set; } = 10f;

    /// <summary>Flying in, the guide draws over everything of the figure, its puffs too.</summary>
    public int StartSortingOrder { get; set; } = SortingBands.Effects + 10;

    public int NormalSortingOrder { get; set; } = SortingBands.Pieces;

    public int FinishSortingOrder { get; set; }

    /// <summary>The uniform scale of the shown guide.</summary>
    public float DefaultScale { get; set; } = 0.7f;

    public bool IsFollowing => _followThumb;

    [Inject]
    public void Construct(ParticleFactory particleFactory) => _particleFactory = particleFactory;

    public void OnFixedUpdate()
    {
        if (!_followThumb || _thumb is null)
        {
            return;
        }

        _idleTimer += Host.Time.FixedDeltaTime;
        if (_idleTimer > IdleTime)
        {
            Animator?.SetBool(AttentionTrigger, true);
            _idleTimer = 0f;
        }

        Transform.Position = _thumb.Position;
    }

    public void SetPath(SplinePath path) => PathMove?.SetPath(path);

    public void SetThumb(Transform thumb)
    {
        _thumb = thumb;
        _followThumb = true;
    }

    public void ResetIdleTimer()
    {
        Animator?.SetBool(AttentionTrigger, false);
        _idleTimer = 0f;
    }

    /// <summary>The fly-in, drawn above the figure; the body wakes once the guide has arrived.</summary>
    public async Promise StartSequence()
    {
        SetSortingOrder(StartSortingOrder);
        if (PathMove is not null)
        {
            await PathMove.MoveTo(1f, FlyInSequenceTime);
        }

        Rigidbody?.SetActive(true);
        SetSortingOrder(NormalSortingOrder);
    }

    public async Promise FinishSequence(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!UseFinishSequence)
        {
            Hide();
            await Timeline.Delay(HideTime);
            return;
        }

        _followThumb = false;
        SetSortingOrder(FinishSortingOrder);
        await Transform.DoJump(target.Position, JumpPower, 1, JumpTime).SetTarget(this).ToPromise();
        Transform.SetParent(target, worldPositionStays: true);
    }

    public void Hide()
    {
        if (!UseHideAnimation)
        {
            return;
        }

        Transform.DoScale(Vector3.Zero, HideTime).SetTarget(this);
        EmitParticles(0.01f).Forget();
    }

    /// <summary>Grows back at the thumb; a guide already at about its shown size is left as it is.</summary>
    public void Show()
    {
        if (!UseHideAnimation)
        {
            return;
        }

        var d = Transform.LocalScale.X - DefaultScale;
        if (d * d < 0.1f)
        {
            return;
        }

        if (_thumb is not null)
        {
            Transform.Position = _thumb.Position;
        }

        Transform.DoScale(new Vector3(DefaultScale), HideTime).SetTarget(this);
        EmitParticles(ParticleEmissionDelay).Forget();
    }

    public async Promise EmitParticles(float delay)
    {
        if (!EmitParticlesOnShowHide || _particleFactory is null)
        {
            return;
        }

        await Timeline.Delay(delay);
        var puff = _particleFactory.GetParticles();
        puff.Transform.Position = Transform.Position + (ParticleOffset * new Vector3(0f, -1f, 0f));
    }

    protected override void OnDestroyed() => TweenManager.Of(Host).Kill(this);

    private void SetSortingOrder(int order)
    {
        if (SortingGroup is not null)
        {
            SortingGroup.SortingOrder = order;
        }
    }
}
