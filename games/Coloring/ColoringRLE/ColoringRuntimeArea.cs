using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.ImportRLE;
using Tumbli.Engine.Tweening;

namespace Galvor.Game.Coloring.ColoringRLE;

/// <summary>
/// One area of a picture at run time: its palette index (its id), its target colour, whether the
/// child has filled it, and how far its fill and its highlight have come (0..255), each moved by a
/// tween that marks the area dirty so the textures are uploaded once in the frame.
/// </summary>
public sealed class ColoringRuntimeArea(int id, RGBAColor color, AreaInfo areaInfo)
{
    private Tweener<float>? _blendTween;
    private Tweener<float>? _highlightTween;
    private (int X, int Y) _min;
    private (int X, int Y) _max;

    public int Id { get; } = id;

    public RGBAColor Color { get; } = color;

    public AreaInfo AreaInfo { get; } = areaInfo ?? throw new ArgumentNullException(nameof(areaInfo));

    public bool IsFilled { get; set; }

    public bool IsHighlighted { get; set; }

    public byte Blend { get; set; }

    public byte Highlight { get; set; }

    public bool IsBlendDirty { get; set; }

    public bool IsHighlightDirty { get; set; }

    /// <summary>The pixel box the area's pixels reported at load: min corner and size (max − min).</summary>
    public (int X, int Y, int Width, int Height)? Bounds => HasBounds ? (_min.X, _min.Y, _max.X - _min.X, _max.Y - _min.Y) : null;

    public bool HasBounds { get; private set; }

    public RGBAColor BlendedColor => Color.Blend(Blend);

    public RGBAColor HighlightColor => Color.Blend(Highlight);

    public void ReportPixel(int x, int y)
    {
        if (!HasBounds)
        {
            (HasBounds, _min, _max) = (true, (x, y), (x, y));
            return;
        }

        _min = (Math.Min(_min.X, x), Math.Min(_min.Y, y));
        _max = (Math.Max(_max.X, x), Math.Max(_max.Y, y));
    }

    public void TweenBlend(byte value, float duration)
    {
        _blendTween?.Kill();
        _blendTween = Tween.To(() => (float)Blend, v =>
        {
            Blend = (byte)v;
            IsBlendDirty = true;
        }, (float)value, duration);
    }

    public void TweenHighlight(byte value, float duration)
    {
        _highlightTween?.Kill();
        _highlightTween = Tween.To(() => (float)Highlight, v =>
        {
            Highlight = (byte)v;
            IsHighlightDirty = true;
        }, (float)value, duration);
    }

    /// <summary>Stops both tweens where they are.</summary>
    public void KillTweens()
    {
        _blendTween?.Kill();
        _highlightTween?.Kill();
    }
}
