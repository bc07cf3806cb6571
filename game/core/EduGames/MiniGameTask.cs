using Tumbli.MetaGame.Configs.MiniGame;
using EduTumbli.MinigamesConfigs;

namespace EduTumbli.EduGames.Core;

/// <summary>
/// One round the runner can hand a scene, read without the scene: the scene, what the runner gives
/// it, and the language its words are spoken in ("ru", "en"; none for a single game, whose words are
/// spoken in either).
/// </summary>
public sealed record MiniGameTask(string Scene, EduGameArgs Args, string? Language);

/// <summary>What a game's task reader may ask of the shipped content.</summary>
public interface IMiniGameContent
{
    /// <summary>The content folder, for the game's own readers of its data files.</summary>
    string ContentRoot { get; }

    /// <summary>Whether the picture at that content address ("Pictures/words/apple") is drawn.</summary>
    bool HasPicture(string address);

    /// <summary>Whether the voice has a clip of that word or line in that language.</summary>
    bool HasClip(string language, string word);

    /// <summary>The task databases of the shipped document, as the runner reads them.</summary>
    IDatabaseTaskArgumentsProvider Databases { get; }

    /// <summary>The word pictures of the shipped document, as the games look them up.</summary>
    IImageDatabaseProvider WordPictures { get; }
}
