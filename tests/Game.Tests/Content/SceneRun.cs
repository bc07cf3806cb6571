using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// What one scene of a game receives in one run: the letter (empty for a single game), this
/// scene's task line, the scene's round index and the number of task lines. <see cref="Where"/>
/// names the run in failure messages.
/// </summary>
public sealed record SceneRun(
    MiniGameConfigData Game,
    ContentLanguage? Language,
    string Content,
    string Scene,
    string Task,
    int TaskIndex,
    int TasksCount,
    int GameRunIndex,
    string Where);
