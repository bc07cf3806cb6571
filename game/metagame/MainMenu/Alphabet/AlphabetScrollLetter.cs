using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.MainMenu.Alphabet;

/// <summary>One small letter of the scroll bar's strip.</summary>
public sealed class AlphabetScrollLetter : Behaviour, IFactoryInit<string>
{
    private string _letter = string.Empty;
    private TextRenderer[] _texts = [];

    /// <summary>The letter this template is drawn for; empty for the default template.</summary>
    public string Letter { get => _letter; set => _letter = value ?? string.Empty; }

    public IReadOnlyList<TextRenderer> Texts { get => _texts; set => _texts = [.. value]; }

    public void Init(string args)
    {
        foreach (var text in _texts)
        {
            text.Text = args;
        }
    }
}
