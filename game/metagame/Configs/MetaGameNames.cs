namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>The fixed names of the menu scenes, the shared transition and the configuration sheets and rows.</summary>
public static class MetaGameNames
{
    public const string MainMenu = "MainMenu";
    public const string RewardMenu = "RewardMenu";
    public const string TransitionRR = "TransitionRR";
    public const string Settings = "Settings";
    public const string MinigamesAll = "MinigamesAll";
    public const string GamesLetterRu = "GamesLetterRu";
    public const string GamesLetterEn = "GamesLetterEn";
    public const string GamesRR = "GamesRR";

    /// <summary>The letter sheet of each alphabet, by alphabet key.</summary>
    public static readonly IReadOnlyDictionary<string, string> LetterSheets = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [AlphabetKeys.English] = GamesLetterEn,
        [AlphabetKeys.Russian] = GamesLetterRu,
    };
    public const string RewardsOrder = "RewardsOrder";
    public const string PreviewWordRu = "PreviewWordRu";
    public const string PreviewWordEn = "PreviewWordEn";
    public const string Sounds = "Sounds";
    public const string RewardsDebugMenu = "RewardsDebugMenu";
    public const string MainMenuTrack = "MainMenuTrack";
    public const string SoundSplash = "SoundSplash";
}
