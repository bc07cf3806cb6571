namespace Tumbli.Engine.Tests.Core.Support;

/// <summary>What the probes of one host saw, in order; registered as a host service.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = [];

    public void Write(string line) => Lines.Add(line);

    /// <summary>The lines that end with the callback name, e.g. ".OnUpdate".</summary>
    public List<string> Of(string suffix) => Lines.Where(l => l.EndsWith(suffix, StringComparison.Ordinal)).ToList();

    public void Clear() => Lines.Clear();
}
