namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>
/// The seasons of the game and their card backgrounds, each by name. <see cref="CurrentSeason"/> is
/// the one value written at run time: the round's season, which also names its card template (with
/// "Symbol" appended) and its background sets.
/// </summary>
public sealed class TouchSymbolLevelConfig
{
    public const string SymbolTemplateSuffix = "Symbol";

    public List<NamedSeason> Seasons { get; init; } = [];

    public List<NamedSymbolBackground> SymbolBackgrounds { get; init; } = [];

    public string CurrentSeason { get; set; } = string.Empty;

    public string CurrentSymbolTemplate => CurrentSeason + SymbolTemplateSuffix;

    public TouchSymbolSeason GetCurrentSeason() =>
        Seasons.FirstOrDefault(s => s.Name == CurrentSeason)?.Season ?? throw new InvalidOperationException("No season found for the given name.");

    /// <summary>One of the current season's background sets, drawn at random; the list itself, not a copy.</summary>
    public List<string> GetCurrentSymbolBackgrounds(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var entry = SymbolBackgrounds.FirstOrDefault(b => b.Name == CurrentSeason);
        if (entry is null || entry.SymbolBackgroundSets.Count == 0)
        {
            throw new InvalidOperationException("No set of sprites found for the given name.");
        }

        return entry.SymbolBackgroundSets[random.Next(entry.SymbolBackgroundSets.Count)].SymbolBackgrounds;
    }
}

public sealed record NamedSeason(string Name, TouchSymbolSeason Season);

public sealed record NamedSymbolBackground(string Name, List<SymbolBackgroundSet> SymbolBackgroundSets);

/// <summary>The background pictures of the cards of one set, by address.</summary>
public sealed record SymbolBackgroundSet(List<string> SymbolBackgrounds);
