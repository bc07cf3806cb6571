using Tumbli.Engine.Core;

namespace Tumbli.Engine.Localization;

/// <summary>
/// Translates terms into the current language from a CSV term table (see <see cref="Load"/>). A
/// term without text in the current language translates to empty text (or the default given) and
/// is logged as a warning once per term and language. An engine system of its host: <see cref="Of"/>.
/// </summary>
public sealed class LocalizationManager
{
    private readonly TermTable _table;
    private readonly EngineLog? _log;
    private readonly HashSet<(int Language, string Term)> _reported = [];
    private int _current;

    private LocalizationManager(TermTable table, EngineLog? log, string? languageCode)
    {
        _table = table;
        _log = log;
        _current = table.Languages.Count > 0 ? 0 : -1;
        if (languageCode is not null)
        {
            SetLanguage(languageCode);
        }
    }

    /// <summary>Raised after <see cref="SetLanguage"/> changed the language.</summary>
    public event Action? LanguageChanged;

    /// <summary>The languages of the table, in column order.</summary>
    public IReadOnlyList<LanguageInfo> Languages => _table.Languages;

    /// <summary>The current language's English name ("Russian"); empty when the table has no language.</summary>
    public string CurrentLanguage => _current >= 0 ? _table.Languages[_current].Name : "";

    /// <summary>The current language's code ("ru"); empty when the table has no language.</summary>
    public string CurrentLanguageCode => _current >= 0 ? _table.Languages[_current].Code : "";

    /// <summary>
    /// Reads the term table at <paramref name="path"/>; the current language is
    /// <paramref name="languageCode"/>, or the table's first language. A missing or unreadable
    /// table is logged as an error and gives a manager without terms, so the game still runs.
    /// </summary>
    public static LocalizationManager Load(string path, EngineLog? log = null, string? languageCode = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Error(log, $"Localisation table '{path}' could not be read: {e.Message}");
            return WithoutTerms(log);
        }

        return FromText(text, log, languageCode, path);
    }

    /// <summary>A manager without terms or languages: every term translates to empty text (or the default given).</summary>
    public static LocalizationManager WithoutTerms(EngineLog? log = null) => new(TermTable.Empty, log, null);

    /// <summary>A manager over the CSV text of a term table; faults as in <see cref="Load"/>.</summary>
    public static LocalizationManager FromText(string csv, EngineLog? log = null, string? languageCode = null) =>
        FromText(csv, log, languageCode, "text");

    /// <summary>Loads the table (see <see cref="Load"/>) and makes it the host's manager (<see cref="Of"/>).</summary>
    public static LocalizationManager Install(EngineHost host, string path, string? languageCode = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var manager = Load(path, host.Log, languageCode);
        Install(host, manager);
        return manager;
    }

    /// <summary>Makes <paramref name="manager"/> the host's manager, in place of any before it.</summary>
    public static void Install(EngineHost host, LocalizationManager manager)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(manager);
        host.Services.Set(manager);
    }

    /// <summary>The host's manager, or none when none was installed.</summary>
    public static LocalizationManager? Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.TryGet<LocalizationManager>(out var manager) ? manager : null;
    }

    /// <summary>
    /// Makes the language with that code (any letter case) current and raises
    /// <see cref="LanguageChanged"/>. The current language again changes nothing; an unknown code
    /// is logged as a warning, keeps the language and gives false.
    /// </summary>
    public bool SetLanguage(string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        var languages = _table.Languages;
        for (var i = 0; i < languages.Count; i++)
        {
            if (!string.Equals(languages[i].Code, code.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            if (i != _current)
            {
                _current = i;
                LanguageChanged?.Invoke();
            }

            return true;
        }

        Warn(_log, $"Localisation has no language '{code}'; the language stays '{CurrentLanguageCode}'.");
        return false;
    }

    /// <summary>The term's text in the current language, or empty text when it has none.</summary>
    public string Translate(string term) => Translate(term, "");

    /// <summary>The term's text in the current language, or <paramref name="defaultValue"/> when it has none.</summary>
    public string Translate(string term, string defaultValue) =>
        TryTranslate(term, out var text) ? text : defaultValue;

    /// <summary>The term's text in the current language; false (and a warning, once per term and language) when it has none.</summary>
    public bool TryTranslate(string term, out string text)
    {
        if (term is not null && _table.TryGet(term, _current, out text))
        {
            return true;
        }

        text = "";
        term ??= "";
        if (_reported.Add((_current, term)))
        {
            var why = _table.Contains(term) ? "has no text in" : "is missing from";
            Warn(_log, $"Localisation term '{term}' {why} language '{CurrentLanguageCode}'.");
        }

        return false;
    }

    private static LocalizationManager FromText(string csv, EngineLog? log, string? languageCode, string source)
    {
        ArgumentNullException.ThrowIfNull(csv);
        TermTable table;
        try
        {
            table = TermTable.Parse(csv, message => Warn(log, $"Localisation table '{source}': {message}."));
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or ArgumentException)
        {
            Error(log, $"Localisation table '{source}' could not be read: {e.Message}");
            table = TermTable.Empty;
        }

        return new LocalizationManager(table, log, languageCode);
    }

    private static void Warn(EngineLog? log, string message)
    {
        if (log is null)
        {
            Log.Warning(message);
        }
        else
        {
            log.Warning(message);
        }
    }

    private static void Error(EngineLog? log, string message)
    {
        if (log is null)
        {
            Log.Error(message);
        }
        else
        {
            log.Error(message);
        }
    }
}
