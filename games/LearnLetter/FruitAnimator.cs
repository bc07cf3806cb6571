using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>A fruit's looks: popping in, fading away at the round's end, and bursting into juice when tapped.</summary>
public sealed class FruitAnimator : Behaviour
{
    public SpriteRenderer? Picture { get; set; }

    /// <summary>The juice burst; tinted with the fruit's colour.</summary>
    public ParticleSystem? Explosion { get; set; }

    public float ShowTime { get; set; } = 0.2f;

    public float HideTime { get; set; } = 0.2f;

    public float BurstTime { get; set; } = 0.2f;

    public float BurstParticlesDelay { get; set; } = 0.15f;

    public void Show()
    {
        SceneObject.SetActive(true);
        if (Picture is { } picture)
        {
            picture.Color = picture.Color with { A = 1f };
            picture.Transform.LocalScale = Vector3.Zero;
            _ = picture.Transform.DoScale(Vector3.One, ShowTime);
        }
    }

    public async Promise Hide()
    {
        _ = Picture?.DoFade(0f, HideTime);
        await Timeline.Delay(HideTime);
        SceneObject.SetActive(false);
    }

    public async Promise Burst()
    {
        _ = Picture?.Transform.DoScale(new Vector3(1.3f, 1.3f, 1f), BurstParticlesDelay);
        await Timeline.Delay(BurstParticlesDelay);
        if (Picture is { } picture)
        {
            picture.Color = picture.Color with { A = 0f };
        }

        Explosion?.Play();
        await Timeline.Delay(BurstTime - BurstParticlesDelay);
        Explosion?.Stop();
        SceneObject.SetActive(false);
    }

    public void SetColor(Color color)
    {
        if (Explosion is { } explosion)
        {
            explosion.StartColor = color;
        }
    }
}
