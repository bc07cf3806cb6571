using Galvor.Sheets;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>One row of "PreviewWordRu" or "PreviewWordEn": a letter and the words its game tiles may show.</summary>
public sealed class MiniGamePreviewTextData : IProcessable
{
    [ColumnName("Content")]
    private readonly string? _content = "";

    [ColumnName("PreviewWords")]
    private readonly string? _previewWords = "";

    private string[] _words = [];

    public string Content => _content ?? string.Empty;

    /// <summary>A row made in code, already processed: the given words for no letter in particular.</summary>
    public static MiniGamePreviewTextData OfWords(string[] words) => new() { _words = words };

    /// <summary>The words, one per line of the cell; empty until <see cref="Process"/>.</summary>
    public IReadOnlyList<string> PreviewWords => _words;

    /// <summary>Splits the cell at every line feed; empty pieces stay and nothing is trimmed.</summary>
    /// <exception cref="InvalidOperationException">The row has no "PreviewWords" cell.</exception>
    public void Process()
    {
        var words = _previewWords ?? throw new InvalidOperationException($"The row \"{Content}\" has no PreviewWords cell.");
        _words = words.Split('\n');
    }
}
