using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The tab of the sticker books: a card for each book of the sheet with its stickers waiting to be
/// looked at, and the count of stickers earned over all books. In tutorial mode the hand points
/// at the book of the tutorial's sticker, and any book opens at that sticker.
/// </summary>
public sealed class RewardStickerScreen : RewardListScreen
{
    private readonly List<StickerBookRewardView> _cards = [];
    private StickerBookRewardViewFactory? _rewardViewFactory;
    private RewardProgressView? _progress;
    private RewardServices? _services;
    private IStickerBooksConfigDataProvider? _stickerBookProvider;

    public StickerBookRewardViewFactory? RewardViewFactory { get => _rewardViewFactory; set => _rewardViewFactory = value; }

    /// <summary>Stickers earned of all, over every book.</summary>
    public RewardProgressView? Progress { get => _progress; set => _progress = value; }

    protected override float BackgroundOffset => 30f;

    private RewardServices Services => _services ?? throw new InvalidOperationException($"{nameof(RewardStickerScreen)} '{Name}' was not injected.");

    private ITypedRewardProvider? Stickers => Services.RewardProvider.GetRewardProvider(RewardType.Sticker);

    [Inject]
    public void Inject(RewardServices services, IStickerBooksConfigDataProvider stickerBookProvider)
    {
        _services = services;
        _stickerBookProvider = stickerBookProvider;
    }

    /// <summary>The card of the book that holds the tutorial's sticker, where the hand points.</summary>
    public Transform? GetTutorialTarget()
    {
        var book = Stickers?.GetGroupIdByRewardId(Payload?.TutorialId ?? string.Empty) ?? string.Empty;
        return _cards.Find(card => card.StickerBookId == book) is { } card ? card.TutorialTarget ?? card.Transform : null;
    }

    /// <summary>
    /// Opens the book at its last sticker earned and not yet looked at (in the book's own order), or
    /// at none; in tutorial mode at the tutorial's sticker, with the tutorial.
    /// </summary>
    public void RunStickerBook(string stickerBookId)
    {
        var services = Services;
        var (sticker, tutorial) = StickerToOpen(Stickers?.GetAllRewardsIdsByGroupId(stickerBookId) ?? [], services.RewardResolver, Payload);
        var returnArgs = CloseForRun(RewardPage.StickerBook);
        services.StickerBookSceneRunner.RunStickerBook(stickerBookId, sticker, returnArgs, tutorial);
    }

    /// <summary>The sticker a book opens at (empty for none) and whether its tutorial runs.</summary>
    public static (string Sticker, bool Tutorial) StickerToOpen(string[] bookStickers, IRewardResolver resolver, RewardPagePayload? payload)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        if (payload is { PlayTutorial: true })
        {
            return (payload.TutorialId, true);
        }

        var sticker = Array.FindLast(bookStickers ?? [], id => resolver.GetRewardStatus(id) == RewardStatus.Owned) ?? string.Empty;
        return (sticker, !resolver.StickerbookTutorialCompleted);
    }

    protected override void CreateViews(List<IRewardCardView> views)
    {
        var factory = _rewardViewFactory ?? throw new InvalidOperationException($"{nameof(RewardStickerScreen)} '{Name}' has no card factory.");
        var resolver = Services.RewardResolver;
        var stickers = Stickers;
        var (owned, total) = (0, 0);
        _cards.Clear();
        foreach (var row in _stickerBookProvider?.GetData() ?? [])
        {
            var ids = stickers?.GetAllRewardsIdsByGroupId(row.Id) ?? [];
            owned += ids.Count(resolver.HasReward);
            total += ids.Length;
            var view = factory.Instantiate(new StickerBookRewardViewArgs(row, resolver.CalcUnseenRewards(ids)));
            view.RunStickerBook += RunStickerBook;
            _cards.Add(view);
            views.Add(view);
        }

        _progress?.SetProgress(owned, total);
    }

    protected override void OnViewsCreated()
    {
        if (Payload is { PlayTutorial: true })
        {
            Services.Hint.Setup(GetTutorialTarget());
        }
    }
}
