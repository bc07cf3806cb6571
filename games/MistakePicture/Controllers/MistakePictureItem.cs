using EduTumbli.EduGames.MistakePicture.Animators;
using EduTumbli.EduGames.MistakePicture.Configs;
using EduTumbli.EduGames.MistakePicture.Signals;
using EduTumbli.Shared.IdleBouncer;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MistakePicture.Controllers;

/// <summary>
/// A thing in the picture that does not belong there. A press on it is a tap on the mistake, at its
/// own position; once found it shows its outline and fades to half, and it bounces idly and at the
/// end of its part.
/// </summary>
public sealed class MistakePictureItem : BounceAnimator, IPointerDownHandler
{
    private readonly List<SpriteRenderer> _spriteRenderers = [];
    private SignalBus? _signalBus;
    private MistakePictureConfig? _config;
    private MistakePictureItemAnimator? _animator;
    private bool _isFound;

    public Collider2D? ClickCollider { get; set; }

    /// <summary>The outline drawn around the item once found; without one the item shows no found, shake or end-bounce animation.</summary>
    public Transform? Outline { get; set; }

    public ParticleSystem? StarParticles { get; set; }

    public Animator? IdleAnimator { get; set; }

    public bool IsFound => _isFound;

    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _spriteRenderers;

    [Inject]
    public void Construct(SignalBus signalBus, MistakePictureConfig config)
    {
        (_signalBus, _config) = (signalBus, config);
        Init();
    }

    public void Init()
    {
        if (Outline is { } outline && _config is { } config)
        {
            _animator = new MistakePictureItemAnimator(config, Transform, outline, StarParticles);
        }

        _spriteRenderers.Clear();
        SceneObject.GetComponentsInChildren(_spriteRenderers, includeInactive: true);
        if (Outline is { } drawn)
        {
            _spriteRenderers.RemoveAll(r => r.Transform == drawn || r.Transform.IsChildOf(drawn));
        }
    }

    public void OnPointerDown(PointerEventData eventData) => _signalBus?.Fire(new ClickOnSignal(this, Transform.Position));

    /// <summary>Marks the item found; its animation goes on by itself.</summary>
    public Promise SetFound()
    {
        _isFound = true;
        _animator?.PlayFoundAnimation(_spriteRenderers).Forget();
        return Done();
    }

    public Promise PlayWrongAnimation() => _animator?.PlayWrongAnimation() ?? Done();

    public Promise PlayFinishBounceAnimation() => _animator?.PlayFinishBounceAnimation() ?? Done();

    public override void Bounce() => Idle();

    public void Idle() => IdleAnimator?.SetTrigger("action");

    protected override void OnDestroyed()
    {
        _animator?.KillAnimation();
        base.OnDestroyed();
    }

    private static Promise Done()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }
}
