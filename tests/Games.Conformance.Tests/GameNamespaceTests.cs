using System.Text.RegularExpressions;
using Galvor.Framework.Tests.Support;

namespace Tumbli.Games.Tests.Conformance;

/// <summary>
/// Each game stands on the game core and the games' shared kit (<c>games/Shared/</c>), never on
/// another game: no source file of a game's folder names a namespace that another game's folder
/// declares. What two games both need goes into the shared kit, which in turn names no game's
/// namespace. A namespace of the games is one folder's: one game's or one piece's of the kit, and
/// none of the namespaces the engine, the framework, the game core or the program declare.
/// </summary>
public sealed partial class GameNamespaceTests
{
    private const string SharedFolder = "Shared";

    [Fact]
    public void No_game_names_another_games_namespace_and_the_kit_names_none()
    {
        var units = Units();
        var games = units.Where(u => !u.Shared).ToList();
        var crossings = new List<string>();
        foreach (var unit in units)
        {
            var others = games.Where(g => g.Name != unit.Name).SelectMany(g => g.Declared.Select(ns => (Game: g.Name, Namespace: ns))).ToList();
            foreach (var file in unit.Files)
            {
                var text = File.ReadAllText(file);
                crossings.AddRange(others
                    .Where(o => Regex.IsMatch(text, $@"\b{Regex.Escape(o.Namespace)}\b"))
                    .Select(o => $"{Path.GetRelativePath(GamesFolder, file)} names {o.Namespace} of {o.Game}"));
            }
        }

        Assert.True(crossings.Count == 0, string.Join('\n', crossings));
    }

    [Fact]
    public void Each_namespace_of_the_games_is_one_folders_and_none_of_the_layers_below()
    {
        var units = Units();
        var below = new[] { "engine", "framework", "game", "app" }
            .SelectMany(layer => Sources(Path.Combine(RepoPaths.Root, layer)))
            .SelectMany(Declared)
            .ToHashSet(StringComparer.Ordinal);

        var shared = units.SelectMany(u => u.Declared.Select(ns => (ns, u.Name)))
            .GroupBy(d => d.ns, StringComparer.Ordinal)
            .Where(g => g.Count() > 1)
            .Select(g => $"{g.Key} is declared by {string.Join(" and ", g.Select(d => d.Name))}");
        var layers = units.SelectMany(u => u.Declared.Where(below.Contains).Select(ns => $"{u.Name} declares types in {ns}, a namespace outside the games"));

        var faults = shared.Concat(layers).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static string GamesFolder => Path.Combine(RepoPaths.Root, "games");

    /// <summary>Every game's folder, and every piece of the shared kit (a folder of <c>Shared/</c>) on its own.</summary>
    private static List<Unit> Units()
    {
        static Unit Of(string folder, string name, bool shared)
        {
            var files = Sources(folder).ToList();
            return new Unit(name, shared, files, files.SelectMany(Declared).ToHashSet(StringComparer.Ordinal));
        }

        var folders = Directory.GetDirectories(GamesFolder).Where(f => Path.GetFileName(f) is not ("bin" or "obj")).ToList();
        return
        [
            .. folders.Where(f => Path.GetFileName(f) != SharedFolder).Select(f => Of(f, Path.GetFileName(f), shared: false)),
            .. Directory.GetDirectories(Path.Combine(GamesFolder, SharedFolder)).Select(f => Of(f, $"{SharedFolder}/{Path.GetFileName(f)}", shared: true)),
        ];
    }

    private static IEnumerable<string> Declared(string file) =>
        NamespaceLine().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value);

    private static IEnumerable<string> Sources(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>A game's folder or a piece of the kit: its source files and the namespaces they declare.</summary>
    private sealed record Unit(string Name, bool Shared, IReadOnlyList<string> Files, IReadOnlySet<string> Declared);
}
