using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Tutorials;

/// <summary>
/// The fade of a hand's pictures, written by its animator's two layers: <see cref="Visibility"/> by
/// the show and hide states, <see cref="GestureAlpha"/> and <see cref="RingAlpha"/> by the gesture
/// clip (a drag hand fades between its runs, the press ring flashes on each tap). Applied just
/// before drawing, so both layers count whatever order they were written in.
/// </summary>
public sealed class TutorialHandLook : Behaviour, IBeforeRender
{
    private readonly List<SpriteRenderer> _parts = [];
    private readonly List<SpriteRenderer> _rings = [];

    public float Visibility { get; set; }

    public float GestureAlpha { get; set; } = 1f;

    public float RingAlpha { get; set; }

    /// <summary>The hand's pictures, faded with the hand.</summary>
    public List<SpriteRenderer> Parts => _parts;

    /// <summary>The press rings, faded with the hand and by the ring's own flash.</summary>
    public List<SpriteRenderer> Rings => _rings;

    public void OnBeforeRender()
    {
        var hand = Math.Clamp(Visibility, 0f, 1f) * Math.Clamp(GestureAlpha, 0f, 1f);
        Apply(_parts, hand);
        Apply(_rings, hand * Math.Clamp(RingAlpha, 0f, 1f));
    }

    private static void Apply(List<SpriteRenderer> renderers, float alpha)
    {
        foreach (var renderer in renderers)
        {
            if (renderer)
            {
                var color = renderer.Color;
                renderer.Color = new Color(color.R, color.G, color.B, alpha);
            }
        }
    }
}
