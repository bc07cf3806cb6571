using EduTumbli.EduGames.ColorSorter.Animators;
using EduTumbli.EduGames.ColorSorter.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.ColorSorter.Inventory;

/// <summary>
/// A box of one colour: its picture, its drop area, the point its lid settles on, the filler shown
/// inside it from the filler stage on, its particles and its animations.
/// </summary>
public sealed class BoxController : Behaviour
{
    private ColorSorterConfig? _config;
    private BoxAnimator? _animator;

    public SpriteRenderer? BoxRenderer { get; set; }

    public SpriteRenderer? FillerRenderer { get; set; }

    public Transform? LidPoint { get; set; }

    public BoxCollider2D? Collider { get; set; }

    public ParticleSystem? CloudParticles { get; set; }

    public ParticleSystem? StarParticles { get; set; }

    public SorterColor Color { get; private set; }

    /// <summary>The drop area in world space.</summary>
    public Bounds Bounds => Collider?.Bounds ?? default;

    public System.Numerics.Vector3 LidPosition => (LidPoint ?? Transform).Position;

    public bool IsShown => SceneObject.ActiveInHierarchy;

    /// <summary>Whether the filler is in the box and not faded out.</summary>
    public bool IsFilled => FillerRenderer is { } f && f.SceneObject.ActiveSelf && f.Color.A > 0f;

    /// <summary>The number of shakes, jumps and particle plays so far, for what the child should have seen.</summary>
    public int Shakes { get; private set; }

    public int Jumps { get; private set; }

    public int LastParticleStage { get; private set; } = -1;

    private BoxAnimator Animator => _animator ?? throw new InvalidOperationException($"The box '{Name}' was not injected.");

    private ColorSorterConfig Config => _config ?? throw new InvalidOperationException($"The box '{Name}' was not injected.");

    [Inject]
    public void Construct(ColorSorterConfig config)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        var filler = FillerRenderer ?? throw new InvalidOperationException($"The box '{Name}' has no filler picture.");
        _animator = new BoxAnimator(config, Transform, filler);
        filler.SceneObject.SetActive(false);
    }

    public void SetColor(SorterColor color)
    {
        Color = color;
        if (BoxRenderer is { } box)
        {
            box.Sprite = Config.GetBoxSpriteByColor(color);
        }

        if (StarParticles is { } stars)
        {
            var tint = Config.GetBoxColorBySorterColor(color);
            stars.StartColor = new MinMaxColor(tint, tint);
        }
    }

    public void PlayShakeAnimation()
    {
        Shakes++;
        Animator.PlayShakeAnimation();
    }

    public Promise PlaySuccessAnimation()
    {
        Jumps++;
        return Animator.PlaySuccessAnimation();
    }

    public void PlayWiggleAnimation() => Animator.PlayWiggleAnimation();

    public bool IsWiggling => Animator.IsWiggling;

    public void PlayBounceAnimation() => Animator.PlayBounceAnimation();

    /// <summary>The clouds for the filler stage's drops, the stars for every other; a missing effect is skipped.</summary>
    public void PlayParticles(int stage)
    {
        LastParticleStage = stage;
        var system = stage == Config.FillerStageParticleType ? CloudParticles : StarParticles;
        if (system is not null)
        {
            system.Stop();
            system.Play();
        }
    }

    public Promise ShowFiller()
    {
        var filler = FillerRenderer!;
        filler.Sprite = Config.GetFillerInBoxSpriteByColor(Color);
        filler.Color = filler.Color.WithAlpha(1f);
        filler.SceneObject.SetActive(true);
        return Animator.PlayShowFillerAnimation();
    }

    public async Promise HideFiller()
    {
        await Animator.PlayHideFillerAnimation();
        FillerRenderer!.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _animator?.Dispose();
        base.OnDestroyed();
    }
}
