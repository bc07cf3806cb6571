namespace Galvor.Sheets.Ini;

/// <summary>Records written as key/value lines through a mapping to pairs; pairs without a key are left out.</summary>
public sealed class IniFormatter<T>
{
    private readonly Func<T, IniPair> _format;

    public IniFormatter(Func<T, IniPair> format)
    {
        ArgumentNullException.ThrowIfNull(format);
        _format = format;
    }

    public string Format(T[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return IniParser.Format(content.Select(_format).Where(p => !string.IsNullOrEmpty(p.key)).ToArray());
    }
}
