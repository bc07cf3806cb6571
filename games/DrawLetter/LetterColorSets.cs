using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The brush colours of the DrawLetter scenes, in the menus' palette, in the one order all three
/// scenes use: the index the child picks in the first scene means the same colour in the others.
/// </summary>
public static class LetterColorSets
{
    public static readonly Color[] Paints =
    [
        new(0.94f, 0.33f, 0.36f, 1f),
        new(1f, 0.62f, 0.2f, 1f),
        new(1f, 0.84f, 0.22f, 1f),
        new(0.42f, 0.8f, 0.33f, 1f),
        new(0.3f, 0.65f, 0.95f, 1f),
        new(0.62f, 0.43f, 0.93f, 1f),
    ];

    public static LetterBuilderArgs[] Create() => [.. Paints.Select(Create)];

    public static LetterBuilderArgs Create(Color paint) => new(
        paint,
        LetterTemplates.Ink,
        new Material(Shaders.SpritesDefault) { Color = paint },
        new Material(Shaders.SpritesDefault) { Color = LetterTemplates.Untraced },
        new Material(Shaders.SpritesDefault) { Color = LetterTemplates.Ink });
}
