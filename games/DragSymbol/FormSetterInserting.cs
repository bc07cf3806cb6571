/*
 * Supplies the base class's SetForm with pictures from the letters' list.
 */
namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The form's picture for a letter.</summary>
public sealed class FormSetterInserting : FormSetter
{
    /// <summary>
    /// The first entry wins; with none, null makes SetForm keep the current picture.
    /// </summary>
    protected override ElementSpriteSettings? GetSettings(IFormsProvider provider, FormEnum form) =>
        provider.InsertingFormSpriteSettings.FirstOrDefault(s => s.Form == form);
}
