using System.Numerics;
using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>
/// The round shapes the traced letter is drawn with, made in code once per catalogue: a soft-edged
/// white disc laid along a stroke as nine slices (its halves become the round caps), the guide dots
/// and the brush tip. White, so that materials and renderer colours tint them. The games' particles
/// are dots of the host's shared one (<see cref="Of"/>), so a scene of many sparkles draws one disc.
/// </summary>
public sealed class StrokeSprites
{
    private const int Size = 64;
    private const float Half = Size / 2f;

    private static readonly ConditionalWeakTable<EngineHost, StrokeSprites> s_ofHost = new();

    private readonly Texture2D _disc = Disc();
    private readonly Dictionary<float, Sprite> _strokes = [];

    /// <summary>
    /// The host's shared shapes, made at the first ask, so that a scene of many bursts of sparkles
    /// (dozens in a hidden-object level) draws the disc once and holds one texture: drawn for each,
    /// they took some 15 ms of the frame of the scene's switch.
    /// </summary>
    public static StrokeSprites Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_ofHost.GetValue(host, static _ => new StrokeSprites());
    }

    /// <summary>A stroke of the given full width in world units, with round caps.</summary>
    public Sprite Stroke(float width)
    {
        if (!_strokes.TryGetValue(width, out var sprite))
        {
            sprite = Sprite.Create(_disc, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f), Size / width, new Vector4(Half, Half, Half, Half));
            _strokes.Add(width, sprite);
        }

        return sprite;
    }

    /// <summary>A disc of the given diameter in world units.</summary>
    public Sprite Dot(float diameter) => Sprite.Create(_disc, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f), Size / diameter);

    private static Texture2D Disc()
    {
        var texture = new Texture2D(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Sqrt(Sq(x + 0.5f - Half) + Sq(y + 0.5f - Half));
                var alpha = Math.Clamp(Half - d, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        }

        texture.Apply();
        return texture;
    }

    private static float Sq(float v) => v * v;
}
