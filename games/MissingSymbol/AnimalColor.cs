using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A part recoloured by a colour variant: tinted with the variant's colour, or given the variant's
/// picture (each picture is held by a renderer of its own that is never drawn).
/// </summary>
public sealed class AnimalColor : Behaviour
{
    public SpriteRenderer? SpriteRenderer { get; set; }

    public IReadOnlyList<SpriteRenderer> ColorSprites { get; set; } = [];

    public IReadOnlyList<Color> Colors { get; set; } = [];

    public bool UseColor { get; set; }

    public void SetColor(int colorIndex)
    {
        var renderer = SpriteRenderer ?? throw new InvalidOperationException($"The coloured part '{Name}' has no renderer.");
        if (UseColor)
        {
            renderer.Color = Colors[colorIndex];
        }
        else
        {
            renderer.Sprite = ColorSprites[colorIndex].Sprite;
        }
    }
}
