using System.Text.RegularExpressions;
using Galvor.Framework.Tests.Support;

namespace Tumbli.Games.Tests.Conformance;

/// <summary>
/// Each game stands on the game core and the games' shared kit (<c>games/Shared/</c>), never on
/// another game: no source file of a game's folder names a namespace that another game's folder
/// declares. What two games both need goes into the shared kit.
/// </summary>
public sealed partial class GameNamespaceTests
{
    private const string SharedFolder = "Shared";

    [Fact]
    public void No_game_names_another_games_namespace()
    {
        var games = Path.Combine(RepoPaths.Root, "games");
        var folders = Directory.GetDirectories(games)
            .Select(Path.GetFileName)
            .Where(f => f is not (SharedFolder or "bin" or "obj"))
            .ToDictionary(f => f!, f => Sources(Path.Combine(games, f!)).ToList(), StringComparer.Ordinal);
        var declared = folders.ToDictionary(
            f => f.Key,
            f => f.Value.SelectMany(s => NamespaceLine().Matches(File.ReadAllText(s)).Select(m => m.Groups[1].Value)).ToHashSet(StringComparer.Ordinal),
            StringComparer.Ordinal);

        var crossings = new List<string>();
        foreach (var (game, files) in folders)
        {
            var others = declared.Where(d => d.Key != game).SelectMany(d => d.Value.Select(ns => (Game: d.Key, Namespace: ns))).ToList();
            foreach (var file in files)
            {
                var text = File.ReadAllText(file);
                crossings.AddRange(others
                    .Where(o => Regex.IsMatch(text, $@"\b{Regex.Escape(o.Namespace)}\b"))
                    .Select(o => $"{Path.GetRelativePath(games, file)} names {o.Namespace} of {o.Game}"));
            }
        }

        Assert.True(crossings.Count == 0, string.Join('\n', crossings));
    }

    private static IEnumerable<string> Sources(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
