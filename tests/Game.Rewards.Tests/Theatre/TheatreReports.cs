using System.Text.Json;

namespace Tumbli.Game.Rewards.Tests.Theatre;

/// <summary>The theatre's events as the running game wrote them to its analytics log, "event:play id" each, in order.</summary>
internal static class TheatreReports
{
    public static IReadOnlyList<string> Read(string dataFolder) =>
        [.. File.ReadLines(Directory.EnumerateFiles(dataFolder, "analytics-events.log", SearchOption.AllDirectories).Single())
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("event").GetString()!.StartsWith("Theatre", StringComparison.Ordinal))
            .Select(e => $"{e.GetProperty("event").GetString()}:{e.GetProperty("parameters").GetProperty("Id").GetString()}")];
}
