using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.States;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.RewardData;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios.AdditionalScenarios;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// The first completed pass of a letter game earns cover pieces of the letter's puzzle: they are
/// stored, then shown leaving the letter's picture on the letter screen.
/// </summary>
/// <remarks>
/// The pieces are stored before the letter screen is looked for: a child who earned them keeps
/// them even when the screen cannot be shown (the chain could not be rebuilt).
/// </remarks>
public sealed class PuzzleRewardScenario : IAdditionalScenario, IAdditionalScenarioLoad
{
    private readonly IPuzzlePieceRewardSolver _puzzlePieceRewardSolver;
    private readonly ScenarioRewardData _scenarioRewardData;
    private readonly INavigationManager _navigation;
    private readonly ILetterMiniGamesDataProvider _letterMiniGamesDataProvider;
    private readonly IPuzzleRewardResolver _puzzleRewardResolver;
    private readonly ILetterMiniGamePassedResolver _letterMiniGamePassedResolver;
    private readonly IBlockerCreator? _blockerCreator;

    public PuzzleRewardScenario(
        ScenarioRewardData scenarioRewardData,
        IPuzzlePieceRewardSolver puzzlePieceRewardSolver,
        INavigationManager navigation,
        ILetterMiniGamesDataProvider letterMiniGamesDataProvider,
        IPuzzleRewardResolver puzzleRewardResolver,
        ILetterMiniGamePassedResolver letterMiniGamePassedResolver,
        IBlockerCreator? blockerCreator = null)
    {
        _scenarioRewardData = scenarioRewardData ?? throw new ArgumentNullException(nameof(scenarioRewardData));
        _puzzlePieceRewardSolver = puzzlePieceRewardSolver ?? throw new ArgumentNullException(nameof(puzzlePieceRewardSolver));
        _navigation = navigation ?? throw new ArgumentNullException(nameof(navigation));
        _letterMiniGamesDataProvider = letterMiniGamesDataProvider ?? throw new ArgumentNullException(nameof(letterMiniGamesDataProvider));
        _puzzleRewardResolver = puzzleRewardResolver ?? throw new ArgumentNullException(nameof(puzzleRewardResolver));
        _letterMiniGamePassedResolver = letterMiniGamePassedResolver ?? throw new ArgumentNullException(nameof(letterMiniGamePassedResolver));
        _blockerCreator = blockerCreator;
    }

    private string Language => _scenarioRewardData.Language ?? string.Empty;

    private string Letter => _scenarioRewardData.Letter ?? string.Empty;

    private string Id => _scenarioRewardData.Id ?? string.Empty;

    public Promise Load()
    {
        var proxy = new MiniGameNavigationProxy(_navigation);
        return RewardScreenReopen.Run(proxy.IsMiniGameScreenOpened(), proxy.LockAnimations, async () => await proxy.TryOpenMiniGameScreenAsync(Language, Letter));
    }

    /// <summary>The menu takes no tap while the pieces fly: a tile tapped meanwhile would start a game before the reward that follows.</summary>
    public async Promise Run()
    {
        using var blocker = _blockerCreator?.CreateBlocker();
        var row = _letterMiniGamesDataProvider.GetData(Language, Letter);
        var owned = new List<int>(_puzzleRewardResolver.GetPuzzles(Language, Letter));

        // The runner marked the finished game passed before the switch, so it counts here.
        var passed = row.Games.Concat(row.MoreGames).Count(g => _letterMiniGamePassedResolver.IsGamePassed(Language, Letter, g.Id));
        var pieces = _puzzlePieceRewardSolver.GetRewardPiece(owned, row.GamesCount, passed);
        foreach (var index in pieces)
        {
            _puzzleRewardResolver.AddPuzzle(Language, Letter, index);
        }

        if (pieces.Count == 0 || _navigation.ScreenStack.OfType<MiniGameScreen>().FirstOrDefault() is not { } screen)
        {
            return;
        }

        var view = screen.GetMiniGameView(Id);
        var letter = screen.GetLetter();
        var payload = new PuzzleRewardScreenPayload
        {
            MiniGameTransform = view.BackgroundTransform,
            MiniGameSprite = view.BackgroundSprite?.Sprite,
            LetterTransform = letter.BackgroundTransform,
            PuzzleTransform = letter.PuzzleTransform,
            Puzzles = [.. pieces.Select(screen.GetPuzzle)],
        };
        await screen.ScrollToMiniGame(Id);
        var rewardScreen = await _navigation.PushScreenAsync<PuzzleRewardScreen, PuzzleRewardScreenPayload>(payload, true);
        await rewardScreen.RewardAnimation;
    }
}
