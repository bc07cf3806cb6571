using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;
using Tumbli.App.Scenes;
using Tumbli.Engine.Core;

namespace Tumbli.TestKit;

/// <summary>Playing mini-games: a whole game by its id through the game's mini-game runner, or one scene with the arguments of a round.</summary>
public sealed partial class GameSession
{
    /// <summary>
    /// Starts a run of a letter game for a letter of an alphabet ("Russian", "English") through the
    /// mini-game runner, as a tap on its tile in the letter's list does. <paramref name="order"/> is
    /// the task of the letter's database the run plays; 0 (the default) is the one the player's record
    /// is at, which for a fresh player is the first. A later task stands for a player who has completed
    /// games of the game's group before, and the group's record is brought there first.
    /// <paramref name="start"/> starts it instead of the runner call (a walk taps the game's tile on
    /// the letter screen), and the run is followed all the same.
    /// </summary>
    /// <exception cref="ArgumentException">The id or alphabet is unknown, the letter does not list the game, or the group's record is past <paramref name="order"/> already.</exception>
    public GameRun PlayLetterGame(string id, string alphabet, string letter, int order = 0, Action? start = null)
    {
        var group = GameRounds.GroupOf(id, alphabet, letter);
        var groups = Resolve<IGroupIndexResolver>();
        order = BringTo(order, () => groups.GetNextIndex(alphabet, letter, group), () => groups.IncrementIndex(alphabet, letter, group));
        var passed = Resolve<ILetterMiniGamePassedResolver>();
        var tutorials = Resolve<ITutorialPassedResolver>();
        var rounds = GameRounds.OfLetterGame(id, alphabet, letter, order, passed.GetGamePassedCount(alphabet, letter, id) + 1, tutorials.NeedTutorial);
        return new GameRun(this, id, rounds, () => passed.GetGamePassedCount(alphabet, letter, id), start ?? (() => Resolve<IMiniGameRunner>().RunAlphabetGame(id, alphabet, letter, group)));
    }

    /// <summary>
    /// Starts a run of a single game through the mini-game runner, as a tap on its tile does.
    /// <paramref name="order"/> is the run, as for a letter game: 0 (the default) is the one the
    /// player's record is at; a later run stands for a player who has completed the game before.
    /// <paramref name="start"/> starts it instead of the runner call, as for a letter game.
    /// </summary>
    /// <exception cref="ArgumentException">The id is unknown, or the game's record is past <paramref name="order"/> already.</exception>
    public GameRun PlaySingleGame(string id, int order = 0, Action? start = null)
    {
        GameRounds.Game(id);
        var passed = Resolve<ISingleGamePassedResolver>();
        order = BringTo(order, () => passed.GetGamePassedCount(id) + 1, () => passed.AddPassedGame(id));
        var rounds = GameRounds.OfSingleGame(id, order, Resolve<ITutorialPassedResolver>().NeedTutorial);
        return new GameRun(this, id, rounds, () => passed.GetGamePassedCount(id), start ?? (() => Resolve<IMiniGameRunner>().RunSingleGame(id)));
    }

    /// <summary>
    /// For <see cref="Start"/>'s <c>addScenes</c>: the app as a build without these games (their
    /// ids of "MinigamesAll"), whose tiles then take the runner's way for a game that is not built.
    /// </summary>
    public static Action<SceneCatalogue> LeaveOut(params string[] ids) => catalogue =>
    {
        foreach (var game in AppScenes.MiniGames.Where(g => g.Ids.Any(ids.Contains)))
        {
            foreach (var scene in game.Scenes)
            {
                catalogue.Remove(scene);
            }
        }
    };

    /// <summary>For <see cref="Start"/>'s <c>addScenes</c>: the app as a build with none of its games.</summary>
    public static Action<SceneCatalogue> LeaveOutEveryGame => LeaveOut([.. AppScenes.MiniGames.SelectMany(g => g.Ids)]);

    /// <summary>Whether every scene of the game's row is in the app's scene catalogue, so a tap on its tile plays it.</summary>
    public bool IsGameBuilt(string id) =>
        Resolve<Tumbli.MetaGame.Configs.MiniGame.IMiniGameConfigDataProvider>().GetData(id).Scenes.All(Host.Scenes.Catalogue.Contains);

    /// <summary>Switches to one mini-game scene with the arguments of a round and runs its scenario.</summary>
    public SceneRun<EduGameResult> RunGameScene(string scene, EduGameArgs args, string? music = null) =>
        RunScene<EduGameResult, EduGameArgs>(scene, args, null, music);

    /// <summary>The scene of that name runs and no curtain covers it.</summary>
    internal bool IsSceneUp(string name) => Scene.Name == name && CurtainsAreDown();

    /// <summary>The run the record is brought to: <paramref name="order"/>, or where it is for 0.</summary>
    private static int BringTo(int order, Func<int> next, Action advance)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(order);
        if (order == 0)
        {
            return next();
        }

        if (next() > order)
        {
            throw new ArgumentException($"the player's record is at run {next()} already, past run {order}", nameof(order));
        }

        while (next() < order)
        {
            advance();
        }

        return order;
    }
}
