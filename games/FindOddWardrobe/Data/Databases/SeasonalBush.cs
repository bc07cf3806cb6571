using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Data.Databases;

/// <summary>The cover of one season's walk: the bush picture the child rubs away and the leaves or flakes that fly meanwhile.</summary>
public sealed class SeasonalBush
{
    private Sprite? _sprite;

    public Season Season { get; init; }

    public SpriteRenderer? Picture { get; init; }

    public Sprite? Sprite
    {
        get => _sprite ?? (Picture is { IsDestroyed: false } picture ? picture.Sprite : null);
        set => _sprite = value;
    }

    /// <summary>The template the walk makes its erase particles from.</summary>
    public ParticleSystem? Particle { get; init; }
}
