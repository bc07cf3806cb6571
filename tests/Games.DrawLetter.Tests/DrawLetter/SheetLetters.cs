using Tumbli.App;

namespace Tumbli.Games.Tests.DrawLetter;

/// <summary>The letters of both alphabets as the task sheets spell them (upper case), read from the shipped sheets.</summary>
public static class SheetLetters
{
    public static IReadOnlyList<string> Russian { get; } = Read("GamesLetterRu");

    public static IReadOnlyList<string> English { get; } = Read("GamesLetterEn");

    public static IReadOnlyList<string> All { get; } = [.. Russian, .. English];

    public static string Data(string asset) => File.ReadAllText(Path.Combine(GameApp.ContentRoot, "data", asset + ".json"));

    private static List<string> Read(string sheet) =>
        [.. File.ReadAllLines(Path.Combine(GameApp.ContentRoot, "sheets", sheet + ".csv")).Skip(1).Where(l => l.Length > 0).Select(l => l.Split(',')[0])];
}
