using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Runner;

/// <summary>
/// One endless layer of a runner's background: its children are tiles side by side, each
/// <see cref="TileWidth"/> wide, moved left by the level's distance times the layer's
/// <see cref="Parallax"/> (far layers move less); a tile that has gone left past the layer's wrap
/// line comes back on the right of the row, so the row never ends.
/// </summary>
public sealed class ParallaxScrollLayer : Behaviour
{
    private Transform[] _tiles = [];

    /// <summary>The share of the level's distance this layer moves (1: with the ground).</summary>
    public float Parallax { get; set; } = 1f;

    public float TileWidth { get; set; } = 1f;

    /// <summary>Local x left of which a tile's middle wraps to the right end of the row.</summary>
    public float WrapX { get; set; } = -12f;

    public bool IsPlaying { get; private set; }

    /// <summary>Takes the layer's children as its tiles and starts.</summary>
    public void Play()
    {
        var tiles = new List<Transform>();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            tiles.Add(Transform.GetChild(i));
        }

        _tiles = [.. tiles];
        IsPlaying = true;
    }

    public void UpdateScroll(float distance)
    {
        if (!IsPlaying)
        {
            return;
        }

        var step = distance * Parallax;
        var row = TileWidth * _tiles.Length;
        foreach (var tile in _tiles)
        {
            var at = tile.LocalPosition;
            var x = at.X - step;
            while (x < WrapX)
            {
                x += row;
            }

            tile.LocalPosition = at with { X = x };
        }
    }
}

