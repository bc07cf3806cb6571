using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Tints a picture with the colour's tint; a colour without a tint leaves it as it is.</summary>
public sealed class ColorSetterSRColor : Behaviour, IColorSetter
{
    public SpriteRenderer? SpriteRenderer { get; set; }

    public IReadOnlyDictionary<ColorEnum, Color> Tints { get; set; } = new Dictionary<ColorEnum, Color>();

    public void SetColor(ColorEnum color)
    {
        if (SpriteRenderer is not null && Tints.TryGetValue(color, out var tint))
        {
            SpriteRenderer.Color = tint;
        }
    }
}
