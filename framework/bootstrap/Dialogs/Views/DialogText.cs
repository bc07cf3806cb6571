using Tumbli.Engine.Core;
using Tumbli.Engine.Localization;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>A fixed label of a dialog template: its term is translated when the dialog is made, its default text stands when there is no translation.</summary>
public sealed class DialogText : Behaviour
{
    public string Term { get; set; } = "";

    public string DefaultText { get; set; } = "";

    /// <summary>The translation of a term in the host's current language, or the default.</summary>
    public static string Translate(EngineHost? host, string term, string defaultValue)
    {
        if (host is not null && LocalizationManager.Of(host) is { } localization && localization.TryTranslate(term, out var text))
        {
            return text;
        }

        return defaultValue;
    }

    protected override void OnCreated()
    {
        if (TryGetComponent<TextRenderer>(out var label))
        {
            label.Text = Translate(Host, Term, DefaultText);
        }
    }
}
