namespace Galvor.Sheets.Ini;

/// <summary>Key/value lines read into records through a mapping of pairs.</summary>
public sealed class IniParser<T>
{
    private readonly Func<IniPair, T> _parse;

    public IniParser(Func<IniPair, T> parse)
    {
        ArgumentNullException.ThrowIfNull(parse);
        _parse = parse;
    }

    public T[] Parse(string content) => Array.ConvertAll(IniParser.Parse(content), p => _parse(p));
}
