namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>The mini-games of "MinigamesAll" by id.</summary>
public interface IMiniGameConfigDataProvider
{
    /// <exception cref="KeyNotFoundException">The sheet has no game of that id.</exception>
    MiniGameConfigData GetData(string id);
}
