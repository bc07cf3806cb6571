namespace Galvor.Framework.Tests.Core;

/// <summary>A running record of what happened, in order, for tests that check ordering.</summary>
public sealed class Probe
{
    private readonly List<string> _events = [];

    public IReadOnlyList<string> Events => _events;

    public void Add(string what) => _events.Add(what);

    public Action Adds(string what) => () => _events.Add(what);

    public void Clear() => _events.Clear();
}
