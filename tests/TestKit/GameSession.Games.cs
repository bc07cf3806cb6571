using EduTumbli.EduGames.Core;

namespace Tumbli.TestKit;

/// <summary>Playing mini-games: a whole game by its id, or one scene with the arguments of a round.</summary>
public sealed partial class GameSession
{
    /// <summary>Starts the first run of a letter game for a letter of an alphabet ("Russian", "English"), as a tap on its tile does.</summary>
    public GameRun PlayLetterGame(string id, string alphabet, string letter, int order = 1) =>
        new(this, id, GameRounds.OfLetterGame(id, alphabet, letter, order), GameRounds.Game(id).Music);

    /// <summary>Starts the first run of a single game, as a tap on its tile does.</summary>
    public GameRun PlaySingleGame(string id, int order = 1) =>
        new(this, id, GameRounds.OfSingleGame(id, order), GameRounds.Game(id).Music);

    /// <summary>Switches to one mini-game scene with the arguments of a round and runs its scenario.</summary>
    public SceneRun<EduGameResult> RunGameScene(string scene, EduGameArgs args, string? music = null) =>
        RunScene<EduGameResult, EduGameArgs>(scene, args, null, music);

    /// <summary>The scene of that name runs and no curtain covers it.</summary>
    internal bool IsSceneUp(string name) => Scene.Name == name && CurtainsAreDown();
}
