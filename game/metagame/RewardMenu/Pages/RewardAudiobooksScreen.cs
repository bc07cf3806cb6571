/*
 * Builds a card for each audiobook row and, when a card asks to run its book, leaves the page and
 * starts the audiobook scene. The base page calls CreateViews on entry and shows the cards added
 * there; each card's event leads back to RunAudioBook. Chapter ids looked up by book id feed both
 * the counts on the card and the marking of chapters as seen. Inject has to run first, because
 * Services throws until then.
 */
using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The tab of the audio books: a card for each book of the sheet; a book with a chapter earned opens from its card.</summary>
public sealed class RewardAudiobooksScreen : RewardListScreen
{
    private AudioBookRewardViewFactory? _rewardViewFactory;
    private RewardServices? _services;
    private IAudiobookConfigDataProvider? _audiobookProvider;

    public AudioBookRewardViewFactory? RewardViewFactory { get => _rewardViewFactory; set => _rewardViewFactory = value; }

    protected override float BackgroundOffset => 20f;

    private RewardServices Services => _services ?? throw new InvalidOperationException($"{nameof(RewardAudiobooksScreen)} '{Name}' was not injected.");

    [Inject]
    public void Inject(RewardServices services, IAudiobookConfigDataProvider audiobookProvider)
    {
        _services = services;
        _audiobookProvider = audiobookProvider;
    }

    /// <summary>Every chapter of the book that the child has counts as heard.</summary>
    public void SetBookViewed(string audioBookId)
    {
        var resolver = Services.RewardResolver;
        foreach (var id in Chapters(audioBookId))
        {
            // Chapters not earned yet are skipped, so ViewReward gets only ids the child has.
            if (resolver.HasReward(id))
            {
                resolver.ViewReward(id);
            }
        }
    }

    public void RunAudioBook(string audioBookId)
    {
        // The return arguments take the list position before the page closes, and the runner needs
        // them below.
        var returnArgs = CloseForRun(RewardPage.AudioBook);
        SetBookViewed(audioBookId);
        var services = Services;
        services.AudiobookSceneRunner.RunAudiobook(audioBookId, returnArgs, !services.RewardResolver.AudiobookTutorialCompleted);
    }

    protected override void CreateViews(List<IRewardCardView> views)
    {
        var factory = _rewardViewFactory ?? throw new InvalidOperationException($"{nameof(RewardAudiobooksScreen)} '{Name}' has no card factory.");
        var resolver = Services.RewardResolver;
        foreach (var row in _audiobookProvider?.GetData() ?? [])
        {
            // A book without chapters gives an empty array and still gets a card, with 0 of 0.
            // With 5 chapters and 2 earned, the card gets 2 and 5.
            var ids = Chapters(row.Id);
            var view = factory.Instantiate(new AudioBookRewardViewArgs(row, ids.Count(resolver.HasReward), ids.Length, resolver.CalcUnseenRewards(ids)));
            view.RunAudioBook += RunAudioBook;
            views.Add(view);
        }
    }

    private string[] Chapters(string audioBookId) =>
        Services.RewardProvider.GetRewardProvider(RewardType.Audiobooks)?.GetAllRewardsIdsByGroupId(audioBookId) ?? [];
}
