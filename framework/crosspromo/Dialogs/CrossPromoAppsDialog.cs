/*
 * Runs the apps window from its list of app ids to its one answer. Entered makes a tile per id,
 * and a tile's tap starts OpenApp, which hides the window, reports and opens the store page, then
 * shows the window again. The close button and Cancel give the answer that WaitResult awaits.
 * Injection has to come before Entered, which uses the tile factory without a null check.
 */
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core;
using Galvor.Core.App;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>
/// The apps window: one tile per app. A tile tap hides the window, opens that app's store page
/// (loading indicator, links, parental gate), and shows the window again whatever came of it; the
/// close button or a dismissal closes it.
/// </summary>
public sealed class CrossPromoAppsDialog : Behaviour, IDialogEntered<string[]>, IDialogResult<VoidType>
{
    private readonly List<CrossPromoAppTile> _tiles = [];
    private ICrossPromoAppTileFactory? _tileFactory;
    private CrossPromoOpenUrl? _openUrl;
    private BuildInfo _buildInfo = new();
    private DialogAnswer<VoidType>? _answer;
    private bool _opening;

    public DialogButton? CloseButton { get; set; }

    public IReadOnlyList<CrossPromoAppTile> Tiles => _tiles;

    [Inject]
    public void Inject(ICrossPromoAppTileFactory tileFactory, CrossPromoOpenUrl openUrl, BuildInfo buildInfo)
    {
        _tileFactory = tileFactory;
        _openUrl = openUrl;
        _buildInfo = buildInfo;
    }

    public void Entered(string[] payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        foreach (var app in payload)
        {
            var tile = _tileFactory!.Create(new CrossPromoAppTilePayload(app));
            tile.Click += OnTileClick;
            _tiles.Add(tile);
        }
    }

    public async Promise<VoidType> WaitResult() => await Answer.Promise;

    public void Cancel() => Answer.Give(VoidType.empty);

    protected override void OnCreated()
    {
        _answer = new DialogAnswer<VoidType>();
        if (CloseButton is not null)
        {
            CloseButton.Click += Cancel;
        }
    }

    protected override void OnDestroyed()
    {
        if (CloseButton is not null)
        {
            CloseButton.Click -= Cancel;
        }

        foreach (var tile in _tiles)
        {
            tile.Click -= OnTileClick;
        }
    }

    private DialogAnswer<VoidType> Answer => _answer ??= new DialogAnswer<VoidType>();

    // One store page at a time: a second tap while the window is hidden does nothing.
    private void OnTileClick(string appId)
    {
        if (!_opening && !Answer.IsGiven)
        {
            OpenApp(appId).Forget();
        }
    }

    /// <summary>
    /// The flag is cleared in the finally block, so a failure while hiding, opening or showing does
    /// not leave the tiles dead to later taps.
    /// </summary>
    private async Promise OpenApp(string appId)
    {
        _opening = true;
        try
        {
            await OpenAppSteps(appId);
        }
        finally
        {
            _opening = false;
        }
    }

    /// <summary>
    /// Each step is awaited before the next: the store page opens only after the hide animation has
    /// ended. Without an animator the window stays as it is and the link still opens.
    /// </summary>
    private async Promise OpenAppSteps(string appId)
    {
        var animator = GetComponent<IDialogAnimator>();
        if (animator is not null)
        {
            await animator.SetValueAsync(false);
        }

        CrossPromoAnalytics.ReportOpenUrl(_buildInfo.BuildStore, CrossPromoAnalyticsOpenUrlSource.Apps, appId);
        if (_openUrl is not null)
        {
            await _openUrl.OpenUrl(appId);
        }

        // The window may have been destroyed or answered while the store page was opening, so both
        // are checked again after the await; showing it then would bring back a window that is
        // already closed.
        if (animator is not null && IsAlive(SceneObject) && !Answer.IsGiven)
        {
            await animator.SetValueAsync(true);
        }
    }
}
