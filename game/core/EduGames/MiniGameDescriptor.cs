using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Core;

/// <summary>
/// What the program knows of one mini-game: the ids its rows of "MinigamesAll" carry, the scenes
/// those rows name, where its pictures are, and how its scenes are put into the scene catalogue.
/// The program's catalogue of games is a list of these; a game is added by writing its descriptor
/// and listing it there.
/// </summary>
public abstract class MiniGameDescriptor
{
    /// <summary>The game ids of "MinigamesAll" this game plays.</summary>
    public abstract IReadOnlyList<string> Ids { get; }

    /// <summary>Every scene the game's rows name, each registered by <see cref="Register"/> under that name.</summary>
    public abstract IReadOnlyList<string> Scenes { get; }

    /// <summary>The content addresses its pictures are under (a folder of "Pictures/games/").</summary>
    public abstract IReadOnlyList<string> PictureFolders { get; }

    /// <summary>
    /// Adds the game's scenes to <paramref name="catalogue"/>, reading once for the run what they
    /// share from <paramref name="contentRoot"/>; what they say is in <paramref name="voiceLanguage"/>.
    /// </summary>
    public abstract void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage);

    /// <summary>
    /// Adds to <paramref name="problems"/> every way the shipped content would fail the round
    /// <paramref name="task"/> of one of the game's scenes: a task its scene cannot read, a letter or
    /// word it has nothing for, a picture that is not drawn, a word that is never voiced. The game
    /// reads it with its own readers, so the content's tests keep no second copy of its rules. A game
    /// whose scenes read no task keeps the default, which finds nothing.
    /// </summary>
    public virtual void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
    }

    /// <summary>
    /// The scenes of <see cref="Scenes"/> the child only watches (a ride, a cut-scene): they read no
    /// task and wait for no gesture, so they have no tutorial to show.
    /// </summary>
    public virtual IReadOnlyList<string> WatchedScenes => [];

    /// <summary>
    /// The round of <paramref name="scene"/> that leaves it nothing to play, made from a round of the
    /// shipped content: by default the round without its letter and task line. A game whose scenes read
    /// no task line, but pick their variant by the run from a sheet or levels of their own, makes it
    /// with <see cref="NoRun"/>. Either way the round ends failed with one line.
    /// </summary>
    public virtual EduGameArgs EmptyTask(string scene, EduGameArgs round)
    {
        ArgumentNullException.ThrowIfNull(round);
        return new EduGameArgs(string.Empty, string.Empty, round.Type, round.Database, round.GameRunIndex, round.TaskIndex, round.TasksCount, false);
    }

    /// <summary>The round as a run that is none (run 0; runs count from 1): the empty task of a game whose variant is picked by the run.</summary>
    protected static EduGameArgs NoRun(EduGameArgs round)
    {
        ArgumentNullException.ThrowIfNull(round);
        return new EduGameArgs(round.Content, round.Task, round.Type, round.Database, 0, round.TaskIndex, round.TasksCount, false);
    }

    /// <summary>How <paramref name="scene"/> says its task as a round starts; by default the task clip of its speaker lines alone.</summary>
    public virtual TaskLine TaskLineOf(string scene) => TaskLine.Task;
}
