using System.Globalization;
using Galvor.Sheets;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>
/// One row of "GamesLetterRu", "GamesLetterEn" or "GamesRR": a letter (or a single game's id) with
/// its two game lists. A list cell holds "id:group" entries separated by blanks.
/// </summary>
public sealed class MiniGamesData : IProcessable
{
    [ColumnName("Content")]
    private readonly string? _id = "";

    [ColumnName("Games")]
    private readonly string? _miniGames = "";

    [ColumnName("MoreGames")]
    private readonly string? _moreGames = "";

    private List<MiniGameData> _games = [];
    private List<MiniGameData> _more = [];

    public string Id => _id ?? string.Empty;

    public IReadOnlyList<MiniGameData> Games => _games;

    public IReadOnlyList<MiniGameData> MoreGames => _more;

    public int GamesCount => _games.Count + _more.Count;

    /// <exception cref="FormatException">An entry has no group, or a group that is not a whole number.</exception>
    public void Process()
    {
        _games = [];
        _more = [];
        ParseList(_miniGames, _games);
        ParseList(_moreGames, _more);
    }

    /// <summary>The group of the first entry of that id, first list first; 0 when neither list holds it.</summary>
    public int GetGroup(string gameId)
    {
        foreach (var entry in _games.Concat(_more))
        {
            if (entry.Id == gameId)
            {
                return entry.Group;
            }
        }

        return 0;
    }

    private void ParseList(string? cell, List<MiniGameData> list)
    {
        if (string.IsNullOrEmpty(cell))
        {
            return;
        }

        foreach (var raw in cell.Split(' '))
        {
            var piece = raw.Trim();
            if (piece.Length == 0)
            {
                continue;
            }

            var parts = piece.Split(':');
            var id = parts[0].Trim();
            if (id.Length == 0)
            {
                continue;
            }

            var group = parts.Length > 1 ? parts[1].Trim() : string.Empty;
            if (!int.TryParse(group, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                throw new FormatException($"\"{Id}\": the game entry \"{piece}\" has no whole-number group.");
            }

            list.Add(new MiniGameData(id, number));
        }
    }
}
