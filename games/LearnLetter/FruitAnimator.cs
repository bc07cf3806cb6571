using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>A fruit's looks: popping in, fading away at the round's end, and bursting into juice when tapped.</summary>
/// <remarks>
/// The juice is the scene's, not the fruit's: a burst fruit is put away 0.05 s after its juice starts,
/// and drops of its own would go with it. The fruit throws its drops in its colour into the scene's
/// world-space juice, where they fly and fall for their own life.
/// </remarks>
public sealed class FruitAnimator : Behaviour
{
    private Color _juiceColor = Color.White;

    public SpriteRenderer? Picture { get; set; }

    /// <summary>The scene's juice, shared by every fruit.</summary>
    public ParticleSystem? Explosion { get; set; }

    /// <summary>How many drops one burst throws.</summary>
    public int JuiceDrops { get; set; } = 14;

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

        if (Explosion is { } juice)
        {
            juice.StartColor = _juiceColor;
            juice.Emit(JuiceDrops, Transform.Position);
        }

        await Timeline.Delay(BurstTime - BurstParticlesDelay);
        SceneObject.SetActive(false);
    }

    public void SetColor(Color color) => _juiceColor = color;
}
