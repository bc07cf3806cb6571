using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Audio;
using EduTumbli.PlayerData.RewardData;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.Tutorials;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The sticker book's scenario: it opens the book of the arguments with its stored stickers, the
/// menu at the sticker asked for, and then waits; the child leaves by the exit button.
/// </summary>
public sealed class StickerbookScenario : StickerBookScenario
{
    private StickerbookSave? _userSave;
    private IRewardResolver? _rewardResolver;
    private StickerbookCatalogue? _catalogue;
    private StickerbookBackgroundsConfig? _backgrounds;
    private ILockedRewardNotification? _notice;
    private AudioFxService? _audioFx;
    private Promise? _page;

    public Stickerbook? Stickerbook { get; set; }

    public StickerbookMenu? Menu { get; set; }

    public StickerDraggingSpace? DraggingSpace { get; set; }

    public StickerFactory? StickerFactory { get; set; }

    public BookScroll? BookScroll { get; set; }

    public StickerbookMenuTutorial? Tutorial { get; set; }

    public TutorialController? SceneTutorial { get; set; }

    [Inject]
    public void Construct(
        StickerbookSave userSave,
        IRewardResolver rewardResolver,
        StickerbookCatalogue catalogue,
        StickerbookBackgroundsConfig backgrounds,
        ILockedRewardNotification notice,
        [Inject(Optional = true)] AudioFxService? audioFx)
    {
        (_userSave, _rewardResolver, _catalogue, _backgrounds, _notice, _audioFx) = (userSave, rewardResolver, catalogue, backgrounds, notice, audioFx);
    }

    /// <exception cref="InvalidOperationException">The scene misses a piece, or the book is not in the catalogue.</exception>
    protected override void OnInit()
    {
        var save = _userSave ?? throw Missing("its services");
        var book = Stickerbook ?? throw Missing("its book");
        var menu = Menu ?? throw Missing("its menu");
        var space = DraggingSpace ?? throw Missing("its dragging space");
        var config = _catalogue!.Book(Args.Id) ?? throw new InvalidOperationException($"Stickerbook: the sticker catalogue has no book \"{Args.Id}\".");

        book.Set(save, config, StickerFactory ?? throw Missing("its sticker factory"), _backgrounds!);
        space.Stickerbook = book;
        space.AudioFxService = _audioFx;
        book.ElementRemoved += space.AddElement;
        if (Tutorial is { } tutorial)
        {
            if (SceneTutorial is { } controller)
            {
                tutorial.Set(controller, _rewardResolver!);
            }

            tutorial.TargetStickerId = Args.StickerId;
            book.StickerAdded += tutorial.SetTutorialCompleted;
        }

        // The page picture is decoded beside the frame where the program loads so, behind the curtain.
        _page = book.Init(Args.Id, [.. save.GetStickerBookPlacedStickers(Args.Id)], Args.Id, ContentLoader.Of(Host)?.LoadsOffTheFrame == true);
        if (_page.GetAwaiter().IsCompleted)
        {
            FitScrollToPage();
        }

        menu.Set(config, _rewardResolver!, save, _notice!);
        menu.Init(Args.Id, Args.StickerId, Args.TutorialLaunch);
    }

    /// <summary>The curtain opens once the page is shown.</summary>
    protected override async Promise OnLoadAsync()
    {
        if (_page is { } page && !page.GetAwaiter().IsCompleted)
        {
            await page;
            FitScrollToPage();
        }
    }

    /// <summary>Never ends by itself: the exit button ends the run.</summary>
    protected override Promise OnRunAsync() => new();

    private void FitScrollToPage()
    {
        if (BookScroll is { } scroll && Stickerbook?.Background is { } background)
        {
            scroll.PageWidth = background.Size.X;
        }
    }

    private InvalidOperationException Missing(string what) => new($"{nameof(StickerbookScenario)} on '{Name}' has no {what}.");
}
