using Galvor.Core;
using Galvor.Sheets.Api;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>
/// A task database over the rows of its sheet, read and checked once when it is built: a row with
/// a bad cell is left out with one line naming the sheet, the row and the column, and a sheet
/// without one of the record's columns gives no rows, with one line naming the sheet and the column.
/// </summary>
public abstract class BaseMiniGameDatabase<T> : IMiniGameDatabase
    where T : new()
{
    private readonly string _id;

    /// <exception cref="InvalidDataException">The document has no sheet named <paramref name="id"/>.</exception>
    protected BaseMiniGameDatabase(RawSheetDocumentReadonly document, string id)
    {
        _id = id ?? throw new ArgumentNullException(nameof(id));
        Data = ConfigSheet.ReadWhole<T>(document, id);
        OnInit();
    }

    public string Id => _id;

    protected T[] Data { get; }

    public abstract string GetDatabaseValue(int order, string? contentId);

    protected virtual void OnInit()
    {
    }

    /// <summary>
    /// The task of the first row whose order is <paramref name="order"/>; an order beyond the
    /// highest one is drawn at random from 1 to the highest instead, so that a child who has played
    /// every task gets one of them again.
    /// </summary>
    protected static string Pick(IReadOnlyList<T> rows, int order, Func<T, int> orderOf, Func<T, string> taskOf)
    {
        if (rows.Count == 0)
        {
            return string.Empty;
        }

        var max = rows.Max(orderOf);
        if (order > max)
        {
            order = EngineRandom.Range(1, max + 1);
        }

        foreach (var row in rows)
        {
            if (orderOf(row) == order)
            {
                return taskOf(row);
            }
        }

        return string.Empty;
    }
}
