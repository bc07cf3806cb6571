using System.Numerics;

namespace Galvor.Game.Coloring.ImportRLE;

public enum ColoringTextMode
{
    /// <summary>Computed by the import.</summary>
    Auto = 0,

    /// <summary>Set by an author; a new import keeps it.</summary>
    Manual = 1,
}

/// <summary>A candidate box for an area's title: the box in picture pixels before rotation, its angle about its centre and the title shape it was chosen for.</summary>
public sealed class ColoringTextRect(ColoringRect rect, int angle, Vector2 aspect)
{
    public ColoringTextMode Mode { get; set; } = ColoringTextMode.Auto;

    public ColoringRect Rect { get; } = rect ?? throw new ArgumentNullException(nameof(rect));

    public int Angle { get; } = angle;

    public Vector2 Aspect { get; } = aspect;

    public Vector2 Center => Rect.Center;

    public Vector2 Size => Rect.Size;

    public static bool Equal(ColoringTextRect a, ColoringTextRect b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return a.Rect.Min == b.Rect.Min && a.Rect.Max == b.Rect.Max && Math.Abs(a.Angle - b.Angle) < 1;
    }

    /// <summary>The box centre in the local space of a centred sprite of that picture size.</summary>
    public Vector2 GetLocalSpriteCenter(int width, int height, float pixelsPerUnit) =>
        new((Center.X - (width / 2f)) / pixelsPerUnit, (Center.Y - (height / 2f)) / pixelsPerUnit);

    public Vector2 GetLocalSpriteSize(float pixelsPerUnit) => Size / pixelsPerUnit;
}
