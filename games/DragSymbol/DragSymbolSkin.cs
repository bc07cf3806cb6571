using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// What one DragSymbol skin is to the scene builder (<see cref="DragSymbolScene{TSkinSettings, TContentManager}"/>):
/// its scene's name and sky, the picture it stands on (if one), the rows of its places and letters,
/// and the picture each letter rides on (if one). What else a skin shows is its own, in its own layout record.
/// </summary>
public sealed record DragSymbolSkin(string Name, Color Sky, DragSymbolRow Row, DragSymbolPicture? Backdrop = null, string? LetterBacking = null);

/// <summary>
/// Where a word's places and letters stand: each kind in a row centred on its own x, at its own
/// height, the slots <see cref="Spacing"/> apart. World units of 100 reference pixels.
/// </summary>
public sealed record DragSymbolRow(float Spacing, Vector2 Places, Vector2 Letters)
{
    /// <summary>The x of slot <paramref name="i"/> of <paramref name="letters"/> in the places' row.</summary>
    public float PlaceX(int i, int letters) => Places.X + Offset(i, letters);

    /// <summary>The x of slot <paramref name="i"/> of <paramref name="letters"/> in the letters' row.</summary>
    public float LetterX(int i, int letters) => Letters.X + Offset(i, letters);

    private float Offset(int i, int letters) => (i - ((letters - 1) / 2f)) * Spacing;
}

/// <summary>One of the game's pictures as a scene lays it: its name, its width in reference pixels, and where it stands.</summary>
public sealed record DragSymbolPicture(string Picture, float Size, Vector3 At);
