using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Applies a colour and a form through the setters on an object, the same way for letters and places.</summary>
internal static class ShapeSetters
{
    public static void Apply(SceneObject target, ColorEnum color, FormEnum form)
    {
        if (color != ColorEnum.None && target.GetComponent<IColorSetter>() is { } colorSetter)
        {
            colorSetter.SetColor(color);
        }

        if (form != FormEnum.None && target.GetComponent<IFormSetter>() is { } formSetter)
        {
            formSetter.SetForm(form);
        }
    }
}
