using System.Numerics;
using EduTumbli.EduGames.Shadows.Animators;
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Services;
using EduTumbli.EduGames.Shared.SpriteFitting;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shadows.Controllers;

/// <summary>
/// A floating cloud with an animal's dark silhouette on it: it grows in, floats, blinks when another
/// animal is let go on it, and shows its coloured animal once that has arrived, with a bounce and a
/// short dance; at the round's end it bounces once more and dances on.
/// </summary>
public sealed class SilhouetteCloud : Behaviour
{
    private ShadowsConfig? _config;
    private ShadowsAudioService? _audioService;

    public SpriteRenderer? CloudRenderer { get; set; }

    public SpriteRenderer? AnimalRenderer { get; set; }

    public BoxCollider2D? Collider { get; set; }

    public ParticleSystem? CloudParticles { get; set; }

    public ParticleSystem? PoofParticles { get; set; }

    public ParticleSystem? StarParticles { get; set; }

    public SilhouetteAnimator? SilhouetteAnimator { get; set; }

    public DanceAnimator? DanceAnimator { get; set; }

    public ShadowsItemData? Data { get; private set; }

    /// <summary>Its animal has arrived and shows on it.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>Its animal has been matched with it: arrived, or on its way since its drop was judged.</summary>
    public bool IsTaken { get; private set; }

    /// <summary>How many wrong drops it has blinked for.</summary>
    public int Wrongs { get; private set; }

    [Inject]
    public void Construct(ShadowsConfig config, ShadowsAudioService audioService)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
    }

    public void Initialize(ShadowsItemData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        (IsFilled, IsTaken) = (false, false);
        if (CloudRenderer is not null)
        {
            CloudRenderer.Sprite = data.SilhouetteSprite;
            CloudRenderer.Color = Color.White;
        }

        if (AnimalRenderer is not null)
        {
            AnimalRenderer.Sprite = data.AnimalSprite;
            AnimalRenderer.Color = new Color(1f, 1f, 1f, 0f);
            AnimalRenderer.Transform.LocalPosition = new Vector3(data.AnimalOffset, 0f);
            AnimalRenderer.Transform.LocalScale = new Vector3(data.AnimalScale, 1f);
        }

        SpriteColliderGenerator.GenerateCollider(CloudRenderer, Collider);
        SilhouetteAnimator?.Initialize(CloudRenderer, AnimalRenderer, DanceAnimator);
        AnimalRenderer?.SceneObject.SetActive(true);
    }

    /// <summary>Marks the cloud as its animal's from the moment the drop is judged, so no second drop is taken by it.</summary>
    public void Take() => IsTaken = true;

    public async Promise PlayIntro(int cloudsCount)
    {
        if (CloudParticles is not null)
        {
            StarParticles?.Play();
            CloudParticles.Play();
        }

        _audioService?.PlaySilhouetteAppear();
        if (SilhouetteAnimator is { } animator)
        {
            var duration = (_config ?? throw new InvalidOperationException($"The cloud '{Name}' was not injected.")).SilhouetteEntranceDuration;
            await animator.PlayEntrance(duration / Math.Max(cloudsCount, 1));
            animator.StartFloating();
        }
    }

    public async Promise SetFilled()
    {
        (IsFilled, IsTaken) = (true, true);
        PoofParticles?.Play();
        if (AnimalRenderer is not null)
        {
            AnimalRenderer.Color = Color.White;
        }

        if (SilhouetteAnimator is not null)
        {
            await SilhouetteAnimator.PlayMatchedReaction();
        }
    }

    public void PlayWrong()
    {
        Wrongs++;
        SilhouetteAnimator?.PlayBlink(IsFilled);
    }

    public async Promise PlayOutroBounce()
    {
        StarParticles?.Play();
        if (SilhouetteAnimator is not null)
        {
            await SilhouetteAnimator.PlayFinishBounce();
        }
    }

    public void PlayFinalFastFloat() => SilhouetteAnimator?.PlayFinishDance();

    public Promise MoveToRight(float offset) => SilhouetteAnimator?.MoveToRight(offset) ?? Promise.Yield();
}
