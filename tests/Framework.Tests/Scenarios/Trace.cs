namespace Galvor.Framework.Tests.Scenarios;

/// <summary>What happened, in order, with the frame of each entry.</summary>
public sealed class Trace
{
    private readonly List<(int Frame, string What)> _entries = [];

    public IReadOnlyList<(int Frame, string What)> Entries => _entries;

    public IReadOnlyList<string> Events => _entries.Select(e => e.What).ToList();

    public void Add(int frame, string what) => _entries.Add((frame, what));

    /// <summary>The frame of the first entry that reads <paramref name="what"/>.</summary>
    public int FrameOf(string what)
    {
        var index = _entries.FindIndex(e => e.What == what);
        Assert.True(index >= 0, $"'{what}' never happened; trace: {string.Join(" | ", Events)}");
        return _entries[index].Frame;
    }

    public void Clear() => _entries.Clear();
}
