namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The form's picture for a place.</summary>
public sealed class FormSetterPlace : FormSetter
{
    protected override ElementSpriteSettings? GetSettings(IFormsProvider provider, FormEnum form) =>
        provider.PlaceFormSpriteSettings.FirstOrDefault(s => s.Form == form);
}
