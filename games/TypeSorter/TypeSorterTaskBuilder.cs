using EduTumbli.EduGames.Core;
using Galvor.Sheets.Api;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// A play's two kinds, from the task sheet's row of the run (the run index modulo the rows), and
/// the order of its pictures: as many of each kind, never more than the tuning's repetitions of
/// one kind in a row, and the other kind whenever the one left would otherwise run too long.
/// </summary>
public sealed class TypeSorterTaskBuilder
{
    private readonly RawSheetDocumentReadonly _miniGamesSheetDocument;
    private readonly TypeSorterConfig _typeSorterConfig;
    private readonly TypeConfig _typeConfig;
    private readonly Random _random;
    private int _currentType;
    private int _lastType = -1;
    private int _currentRepetitionCount;
    private int[] _typePool = [0, 0];

    public TypeSorterTaskBuilder(RawSheetDocumentReadonly miniGamesSheetDocument, TypeSorterConfig typeSorterConfig, TypeConfig typeConfig, Random? random = null)
    {
        _miniGamesSheetDocument = miniGamesSheetDocument ?? throw new ArgumentNullException(nameof(miniGamesSheetDocument));
        _typeSorterConfig = typeSorterConfig ?? throw new ArgumentNullException(nameof(typeSorterConfig));
        _typeConfig = typeConfig ?? throw new ArgumentNullException(nameof(typeConfig));
        _random = random ?? Random.Shared;
    }

    /// <exception cref="InvalidOperationException">The sheet is missing or empty, or its row does not name two different kinds.</exception>
    public TypeSorterTask BuildTask(EduGameArgs args)
    {
        var kinds = GetSymbols(args);
        return new TypeSorterTask(kinds, MixTypes(kinds));
    }

    /// <exception cref="InvalidOperationException">The sheet is missing or empty, or its row does not name two different kinds.</exception>
    public string[] GetSymbols(EduGameArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var sheet = _miniGamesSheetDocument.FindSheet(_typeConfig.DatabaseName)
            ?? throw new InvalidOperationException($"TypeSorter: there is no sheet \"{_typeConfig.DatabaseName}\".");
        var rows = sheet.Parse<OrderTaskData>();
        if (rows.Length == 0)
        {
            throw new InvalidOperationException($"TypeSorter: the sheet \"{_typeConfig.DatabaseName}\" has no rows.");
        }

        var row = rows[TypeConfig.Modulo(args.GameRunIndex, rows.Length)];
        var kinds = RemoveEmptyData(row.Task.Split(' '));
        if (kinds.Length != 2 || kinds[0] == kinds[1])
        {
            throw new InvalidOperationException($"TypeSorter: the row \"{row.Task}\" of \"{_typeConfig.DatabaseName}\" does not name two kinds.");
        }

        return kinds;
    }

    /// <summary>The kind of each picture in play order: <see cref="TypeSorterConfig.TypeCount"/> of each of the two kinds.</summary>
    public string[] MixTypes(string[] kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        var count = _typeSorterConfig.TypeCount;
        var result = new string[count * kinds.Length];
        (_currentType, _lastType, _typePool) = (0, -1, [count, count]);
        for (var i = 0; i < 2 * count; i++)
        {
            _lastType = _currentType;
            var t = NextType();
            _currentType = t;
            _currentRepetitionCount = t == _lastType ? _currentRepetitionCount + 1 : 1;
            _typePool[t]--;
            result[i] = kinds[t];
        }

        return result;
    }

    /// <summary>The share of the other kind's pictures left to the current kind's.</summary>
    public float TypeRatio(int current) => (float)_typePool[GetAnotherType(current)] / _typePool[current];

    public static int GetAnotherType(int current) => 1 - current;

    /// <summary>The pieces that are not empty, in their order.</summary>
    public static string[] RemoveEmptyData(string[] pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        return [.. pieces.Where(p => !string.IsNullOrEmpty(p))];
    }

    // The kind of the next picture: the other one when the current is used up, has run its repetitions
    // or would leave the other too many in a row; the current when the other is used up; else either.
    private int NextType()
    {
        var c = _currentType;
        var o = GetAnotherType(c);
        if (_typePool[c] == 0)
        {
            return o;
        }

        if (_typePool[o] == 0)
        {
            return c;
        }

        if (_currentRepetitionCount >= _typeSorterConfig.MaxRepetitions || TypeRatio(c) >= _typeSorterConfig.MaxRepetitions)
        {
            return o;
        }

        return _random.Next(2);
    }
}
