using EduTumbli.MetaGame.Args;
using Galvor.Auth;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The reward menu's root screen: the back button and the four tabs. Each tab's page is pushed
/// above it, replacing the page before; a tab already selected ignores its taps. The first page is
/// the payload's; <see cref="FirstPageReady"/> tells when it is open and, on the all-rewards page,
/// when every entry in view is made.
/// </summary>
public sealed class RewardMenuMainScreen : RewardMenuScreen<RewardMenuMainPayload>
{
    private readonly List<RewardTab> _tabs = [];
    private readonly PromiseCompletionSource _firstPageReady = new();
    private bool _firstPageDone;
    private LayoutRectPointerEvents? _backButton;
    private RewardScreenAdditionalTutorial? _hint;

    public event Action? BackButtonClick;

    public LayoutRectPointerEvents? BackButtonRect { get => _backButton; set => _backButton = value; }

    /// <summary>The device's back key, which does what the back button does.</summary>
    public BackButtonListener? BackKey { get; set; }

    public IReadOnlyList<RewardTab> Tabs => _tabs;

    /// <summary>The page screen on top of the stack, when one is open.</summary>
    public ScreenWithoutPayload? OpenedPage { get; private set; }

    /// <summary>Completes once the first page is open with its entries made, or when this screen goes first.</summary>
    public Promise FirstPageReady => _firstPageReady.promise;

    [Inject]
    public void Inject(RewardScreenAdditionalTutorial hint) => _hint = hint;

    public void SelectTab(RewardPage page)
    {
        foreach (var tab in _tabs)
        {
            tab.SetSelected(tab.RewardPage == page);
        }
    }

    public Promise OpenTabAsync(RewardPage page)
    {
        SelectTab(page);
        return NavigateToAsync(page);
    }

    public async Promise OpenTabWthPayloadAsync()
    {
        var payload = Payload ?? new RewardMenuMainPayload();
        SelectTab(payload.Page);
        await NavigateToAsync(payload.Page, new RewardPagePayload { ScrollPosition = payload.Position, EntriesPerFrame = payload.EntriesPerFrame });
        if (OpenedPage is RewardAllScreen all)
        {
            await all.EntriesReady;
        }

        FirstPageDone();
    }

    public Promise NavigateToAsync(RewardPage page) => NavigateToAsync(page, new RewardPagePayload());

    public async Promise NavigateToAsync(RewardPage page, RewardPagePayload payload)
    {
        _hint?.ClearCurrentTutorial();
        await OpenScreenAsync(page, payload);
    }

    public async Promise<ScreenWithoutPayload?> OpenScreenAsync(RewardPage page, RewardPagePayload payload)
    {
        var navigation = NavigationManager ?? throw new InvalidOperationException($"{nameof(RewardMenuMainScreen)} has no navigation manager.");

        // The page before fades out while the next one fades in; going to the root at once would cut it off.
        if (OpenedPage is { IsClosed: false } before)
        {
            navigation.PopScreen(before, true);
        }

        OpenedPage = page switch
        {
            RewardPage.All => await navigation.NavigateToAsync<RewardAllScreen, RewardPagePayload>(payload, true),
            RewardPage.Theatre => await navigation.NavigateToAsync<RewardTheatreScreen, RewardPagePayload>(payload, true),
            RewardPage.StickerBook => await navigation.NavigateToAsync<RewardStickerScreen, RewardPagePayload>(payload, true),
            RewardPage.AudioBook => await navigation.NavigateToAsync<RewardAudiobooksScreen, RewardPagePayload>(payload, true),
            _ => null,
        };
        return OpenedPage;
    }

    public void OpenStickersTabWithTutorial(string stickerId)
    {
        SelectTab(RewardPage.StickerBook);
        SceneObject.Promise(NavigateToAsync, RewardPage.StickerBook, new RewardPagePayload { PlayTutorial = true, TutorialId = stickerId }, PromiseMode.Single);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_backButton is not null)
        {
            _backButton.Click += BackButtonOnClick;
        }

        if (BackKey is not null)
        {
            BackKey.BackPressed += BackKeyPressed;
        }

        SceneObject.GetComponentsInChildren(_tabs, includeInactive: true);
        foreach (var tab in _tabs)
        {
            tab.Click += TabOnClick;
        }
    }

    protected override void OnEntering()
    {
        base.OnEntering();
        SceneObject.Promise(OpenTabWthPayloadAsync, PromiseMode.Single);
        if (_hint is not null)
        {
            _hint.StickersTabTutorial += OpenStickersTabWithTutorial;
        }
    }

    protected override void OnExit()
    {
        base.OnExit();
        if (_hint is not null)
        {
            _hint.StickersTabTutorial -= OpenStickersTabWithTutorial;
        }
    }

    protected override void OnDestroyed()
    {
        if (_backButton is not null)
        {
            _backButton.Click -= BackButtonOnClick;
        }

        if (BackKey is not null)
        {
            BackKey.BackPressed -= BackKeyPressed;
        }

        foreach (var tab in _tabs)
        {
            tab.Click -= TabOnClick;
        }

        FirstPageDone();
        base.OnDestroyed();
    }

    private void FirstPageDone()
    {
        if (!_firstPageDone)
        {
            _firstPageDone = true;
            _firstPageReady.SetResult();
        }
    }

    private void BackButtonOnClick(LayoutPointerEventArgs args) => BackButtonClick?.Invoke();

    private void BackKeyPressed() => BackButtonClick?.Invoke();

    private void TabOnClick(RewardTab tab)
    {
        if (tab.IsSelected)
        {
            return;
        }

        SceneObject.Promise(OpenTabAsync, tab.RewardPage, PromiseMode.Single);
    }
}
