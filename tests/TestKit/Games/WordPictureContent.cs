using EduTumbli.EduGames.Core;
using EduTumbli.MinigamesConfigs;
using Galvor.Addressable;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MinigamesConfigs;

namespace Tumbli.TestKit.Games;

/// <summary>
/// A small content for a game's task reader: the word pictures given (letter and word; the lookups
/// ignore letter case, each picture at "Pictures/words/" and its word), with every clip and every
/// picture there, or none.
/// </summary>
public sealed class WordPictureContent(bool voiced, bool drawn, params (string Letter, string Word)[] pictures) : IMiniGameContent, IImageDatabaseProvider
{
    private readonly List<MinigamesImagesGameData> _sets = [.. pictures.Select(p => new MinigamesImagesGameData(p.Letter, p.Word, new SpriteReference("Pictures/words/" + p.Word)))];

    public string ContentRoot => string.Empty;

    public IDatabaseTaskArgumentsProvider Databases => throw new NotSupportedException("a task reader of word pictures reads no task database");

    public IImageDatabaseProvider WordPictures => this;

    public bool HasPicture(string address) => drawn;

    public bool HasClip(string language, string word) => voiced;

    public List<MinigamesImagesGameData> GetSetsForKey(string letter) => [.. _sets.Where(s => string.Equals(s.Letter, letter, StringComparison.OrdinalIgnoreCase))];

    /// <summary>
    /// Whether the game's reader of the task on this content names what is expected: with
    /// <paramref name="problem"/> null nothing, else a problem that holds those words. All it named
    /// goes to <paramref name="named"/>, for the test's message.
    /// </summary>
    public bool Names(MiniGameDescriptor game, MiniGameTask task, string? problem, out string named)
    {
        ArgumentNullException.ThrowIfNull(game);
        var problems = new List<string>();
        game.ReadTask(task, this, problems);
        named = string.Join("; ", problems);
        return problem is null ? problems.Count == 0 : problems.Exists(p => p.Contains(problem, StringComparison.Ordinal));
    }

    public MinigamesImagesGameData? GetSetForWord(string word) => _sets.FirstOrDefault(s => string.Equals(s.Word, word, StringComparison.OrdinalIgnoreCase));
}
