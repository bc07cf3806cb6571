/*
 * Bundles the providers and resolvers that MiniGameScreen works with, so the screen has a single
 * injected dependency. It holds no logic: each constructor argument is exposed unchanged through a
 * read-only property.
 */
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.Runner;
using EduTumbli.MetaGame.States;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.RewardData;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.MainMenu.Letters;

/// <summary>What a letter's games screen reads and starts, injected as one.</summary>
public sealed class MiniGameScreenServices(
    ILetterMiniGamePassedResolver passed,
    ILetterMiniGamesDataProvider letters,
    IMiniGameDefaultBackgroundProvider defaultBackgrounds,
    IMiniGamePreviewDataProvider previews,
    IMiniGameRunner runner,
    IMetaStateSaver metaStateSaver,
    IMiniGameConfigDataProvider games,
    IPuzzleRewardResolver puzzles,
    IPlayableGames playable)
{
    public ILetterMiniGamePassedResolver Passed { get; } = passed;

    /// <summary>
    /// Gives the letter's row: which games it has and the group each one is started with.
    /// </summary>
    public ILetterMiniGamesDataProvider Letters { get; } = letters;

    public IMiniGameDefaultBackgroundProvider DefaultBackgrounds { get; } = defaultBackgrounds;

    public IMiniGamePreviewDataProvider Previews { get; } = previews;

    public IMiniGameRunner Runner { get; } = runner;

    public IMetaStateSaver MetaStateSaver { get; } = metaStateSaver;

    /// <summary>
    /// Looked up by game id alone, for the title and preview that do not depend on the letter.
    /// </summary>
    public IMiniGameConfigDataProvider Games { get; } = games;

    /// <summary>
    /// Asked again when the screen resumes, to refresh the large tile's pieces.
    /// </summary>
    public IPuzzleRewardResolver Puzzles { get; } = puzzles;

    public IPlayableGames Playable { get; } = playable;
}
