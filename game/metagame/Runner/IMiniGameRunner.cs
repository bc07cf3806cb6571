namespace EduTumbli.MetaGame.Runner;

/// <summary>
/// Starts a mini-game from a tile. A run outlives the menu scene that started it: it plays the
/// game's rounds and switches back to "MainMenu" itself; the caller neither waits for it nor
/// cancels it.
/// </summary>
public interface IMiniGameRunner
{
    /// <param name="id">The mini-game id.</param>
    /// <param name="language">The alphabet key: "Russian" or "English".</param>
    /// <param name="letter">The letter, as the letter sheets write it.</param>
    /// <param name="group">The game's group in the letter's list: games of one group share a task counter.</param>
    void RunAlphabetGame(string id, string language, string letter, int group);

    void RunSingleGame(string id);
}
