using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// How each scene of a game that is not built yet reads what the runner hands it (its task line, its
/// letter) and the sheets of its own that it reads: a reader adds a line to the problems for every
/// way the shipped content would fail that scene (a set-up that throws, a task that names nothing, a
/// word that is never voiced, a picture that is not drawn). Scenes that read no task have one that
/// checks nothing.
/// <para>
/// These are written on the test side from the games' rules. Once a game is built, its descriptor
/// reads its scenes' tasks with the game's own readers (<c>MiniGameDescriptor.ReadTask</c>) and the
/// entries of its scenes here are deleted: the test never keeps a second copy of a built game's
/// rules, and <see cref="TaskLineTests"/> holds it to that.
/// </para>
/// </summary>
public static class SceneTaskReaders
{
    private const int ShadowsMostClouds = 5;

    private static readonly Action<ContentData, SceneRun, ICollection<string>> s_readsNoTask = (_, _, _) => { };

    /// <summary>The reader of each scene, by scene name.</summary>
    public static readonly IReadOnlyDictionary<string, ISceneTaskReader> Readers =
        new Dictionary<string, Action<ContentData, SceneRun, ICollection<string>>>(StringComparer.Ordinal)
        {
            ["SymbolJourney"] = SymbolJourney,
            ["JumpingRunner"] = JumpingRunner,
            ["PlatformRunner"] = PlatformRunner,
            ["Shadows"] = Shadows,
            ["LoftMemory"] = LoftMemory,
            ["FindExtra"] = s_readsNoTask,
            ["Wardrobe"] = s_readsNoTask,
            ["SeasonWalk"] = s_readsNoTask,
        }.ToDictionary(e => e.Key, e => (ISceneTaskReader)new WrittenRules(e.Value), StringComparer.Ordinal);

    // The task is split at single blanks with empty pieces kept; the first piece is the letter to
    // catch, every piece a symbol of the stream. The letter's pictures float by and are spoken.
    private static void SymbolJourney(ContentData data, SceneRun run, ICollection<string> problems)
    {
        var symbols = run.Task.Split(' ');
        if (symbols[0] != run.Content)
        {
            problems.Add($"{run.Where}: the task \"{run.Task}\" does not begin with the letter {run.Content}");
        }

        var language = ContentLanguage.Of(run.Content);
        if (symbols.Length < 2 || symbols.Any(s => ContentLanguage.Of(s) != language) || symbols.Distinct().Count() != symbols.Length)
        {
            problems.Add($"{run.Where}: the task \"{run.Task}\" is not the letter and other, different letters of its alphabet, one blank apart");
        }

        PicturesOf(data, run, symbols[0], problems);
    }

    // The task names a word with a picture that begins with the letter; a word the picture table
    // lacks falls back to a picture of the letter, which the task line does not mean.
    private static void JumpingRunner(ContentData data, SceneRun run, ICollection<string> problems)
    {
        if (run.Task.Length == 0)
        {
            problems.Add($"{run.Where}: no task");
            return;
        }

        var set = data.GetSetForWord(run.Task);
        if (set is null)
        {
            problems.Add($"{run.Where}: the word \"{run.Task}\" has no picture");
            return;
        }

        if (!string.Equals(set.Value.Letter, run.Content, StringComparison.OrdinalIgnoreCase) || !set.Value.Word.StartsWith(run.Content, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"{run.Where}: the word \"{run.Task}\" does not begin with {run.Content}");
        }

        RequirePicture(run, set.Value.Image, problems);
        RequireClip(data, run, set.Value.Word, problems);
    }

    // In word mode every character of the picture's word is a letter bubble to collect, in order.
    private static void PlatformRunner(ContentData data, SceneRun run, ICollection<string> problems)
    {
        var set = data.GetSetForWord(run.Task);
        if (set is null)
        {
            problems.Add($"{run.Where}: the word \"{run.Task}\" has no picture");
            return;
        }

        if (!set.Value.Word.All(char.IsLetter))
        {
            problems.Add($"{run.Where}: the word \"{set.Value.Word}\" holds a character that is no letter to collect");
        }

        RequireWordOfLetter(data, run, set.Value.Word, problems);
        RequirePicture(run, set.Value.Image, problems);
    }

    // The row is chosen by run index, its line by round (lines split at line ends, empty ones
    // dropped); a line's ids (blank-separated) are animals of the database, one cloud each.
    private static void Shadows(ContentData data, SceneRun run, ICollection<string> problems)
    {
        var animals = ContentData.Json("ShadowsDatabase.json")["AllItems"]!.AsArray()
            .ToDictionary(a => ((string)a!["Id"]!).Trim().ToLowerInvariant(), a => a!);
        foreach (var row in data.Rows<ContentOrderTaskData>("Shadows"))
        {
            var lines = row.Task.Split('\n', '\r').Where(l => l.Length > 0).ToArray();
            if (lines.Length <= run.TaskIndex)
            {
                problems.Add($"{run.Where}: \"Shadows\" row {row.Order} has no line {run.TaskIndex}");
                continue;
            }

            var ids = lines[run.TaskIndex].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (ids.Length is < 1 or > ShadowsMostClouds)
            {
                problems.Add($"{run.Where}: \"Shadows\" row {row.Order} line {run.TaskIndex} has {ids.Length} animals; the scene has 1 to {ShadowsMostClouds} clouds");
            }

            foreach (var id in ids)
            {
                if (!animals.TryGetValue(id.Trim().ToLowerInvariant(), out var animal))
                {
                    problems.Add($"{run.Where}: \"Shadows\" row {row.Order}: no animal \"{id}\"");
                    continue;
                }

                RequirePicture(run, (string?)animal["AnimalSprite"] ?? string.Empty, problems);
                foreach (var language in ContentLanguage.All)
                {
                    var word = (string?)animal["VoiceSound"]?[language.Code] ?? string.Empty;
                    if (!data.HasClip(language.Code, word))
                    {
                        problems.Add($"{run.Where}: the animal \"{id}\" has no {language.Code} clip for \"{word}\"");
                    }
                }
            }
        }
    }

    // A line is two single digits around a semicolon: the objects shown and the new ones to find.
    private static void LoftMemory(ContentData data, SceneRun run, ICollection<string> problems)
    {
        foreach (var row in data.Rows<ContentOrderTaskData>("LoftMemory"))
        {
            var lines = row.Task.Split('\n');
            if (lines.Length <= run.TaskIndex)
            {
                problems.Add($"{run.Where}: \"LoftMemory\" row {row.Order} has no line {run.TaskIndex}");
                continue;
            }

            var line = lines[run.TaskIndex];
            if (line.Length != 3 || !char.IsAsciiDigit(line[0]) || line[1] != ';' || !char.IsAsciiDigit(line[2]) || line[0] == '0' || line[2] == '0')
            {
                problems.Add($"{run.Where}: \"LoftMemory\" row {row.Order} line \"{line}\" is not two counts from 1 to 9 around a semicolon");
            }
        }
    }

    private static void PicturesOf(ContentData data, SceneRun run, string letter, ICollection<string> problems)
    {
        var sets = data.GetSetsForKey(letter);
        if (sets.Count == 0)
        {
            problems.Add($"{run.Where}: the letter \"{letter}\" has no pictures");
        }

        foreach (var set in sets)
        {
            RequirePicture(run, set.Image, problems);
            RequireClip(data, run, set.Word, problems);
        }
    }

    private static void RequireWordOfLetter(ContentData data, SceneRun run, string word, ICollection<string> problems)
    {
        if (!word.Contains(run.Content, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"{run.Where}: the word \"{word}\" does not hold {run.Content}");
        }

        RequireClip(data, run, word, problems);
    }

    private static void RequirePicture(SceneRun run, string key, ICollection<string> problems)
    {
        if (!ContentData.HasPicture(key))
        {
            problems.Add($"{run.Where}: the picture \"{key}\" is not drawn");
        }
    }

    private static void RequireClip(ContentData data, SceneRun run, string word, ICollection<string> problems)
    {
        var language = run.Language ?? ContentLanguage.Of(run.Content);
        if (language is null || !data.HasClip(language.Code, word))
        {
            problems.Add($"{run.Where}: the word \"{word}\" has no {language?.Code ?? "?"} clip");
        }
    }

    /// <summary>A scene's rules as written on the test side, until its game is built.</summary>
    private sealed class WrittenRules(Action<ContentData, SceneRun, ICollection<string>> read) : ISceneTaskReader
    {
        public void Read(ContentData data, SceneRun run, ICollection<string> problems) => read(data, run, problems);
    }
}
