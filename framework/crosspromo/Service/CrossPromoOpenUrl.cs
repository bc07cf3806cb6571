using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Core.App;
using Galvor.Core.Asyncs;
using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;
using Galvor.Links;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>
/// Opens an app's store page in the running build's store, behind the parental gate, with the
/// loading indicator up for at least half a second. The page's address comes from a remote sheet,
/// so only http, https and the stores' own schemes are opened.
/// </summary>
public sealed class CrossPromoOpenUrl
{
    public const float MinimumLoadingSeconds = 0.5f;

    private readonly BuildInfo _buildInfo;
    private readonly IBootstrapDialogService _dialogService;
    private readonly CrossPromoLoadService _loadService;
    private readonly IPromiseInvokerService _promiseInvokerService;
    private readonly IUrlOpener? _urlOpener;

    /// <summary>Without an opener bound, pages are found but stay closed (logged).</summary>
    public CrossPromoOpenUrl(
        BuildInfo buildInfo,
        IBootstrapDialogService dialogService,
        CrossPromoLoadService loadService,
        IPromiseInvokerService promiseInvokerService,
        [Inject(Optional = true)] IUrlOpener? urlOpener = null)
    {
        ArgumentNullException.ThrowIfNull(buildInfo);
        ArgumentNullException.ThrowIfNull(dialogService);
        ArgumentNullException.ThrowIfNull(loadService);
        ArgumentNullException.ThrowIfNull(promiseInvokerService);
        _buildInfo = buildInfo;
        _dialogService = dialogService;
        _loadService = loadService;
        _promiseInvokerService = promiseInvokerService;
        _urlOpener = urlOpener;
    }

    /// <summary>Ends when the page has been opened, refused by the gate, or found missing; a links sheet that does not load shows the loading-failure message.</summary>
    public async Promise OpenUrl(string appId)
    {
        using var loading = _dialogService.ShowLoading();
        using var links = _loadService.LoadUrls();
        links.Load();
        await _promiseInvokerService.Invoker.PromiseAll(links.ToVoidPromise, WaitMinimum);
        if (links.Response is not { Status: CrossPromoLoadFileStatus.Success } response)
        {
            await CrossPromoTranslate.ShowErrorMessage(_dialogService, CrossPromoMessages.LoadingFail);
            return;
        }

        var url = GetUrl(Array.Find(response.Data, row => string.Equals(row.AppId, appId, StringComparison.Ordinal)));
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        using var pass = await _dialogService.UnlockParentalDialog(ParentalMode.IOSOnly);
        if (pass.Result == ParentalResult.Success)
        {
            ExternalUrl.Open(_urlOpener, url, ExternalUrl.StoreSchemes);
        }
    }

    /// <summary>The row's page in the running build's store; the empty text without a row or store. The maker's own column is never chosen.</summary>
    public string GetUrl(CrossPromoAppUrl? url) => url is null ? string.Empty : _buildInfo.BuildStore switch
    {
        BuildStore.GooglePlay => url.GooglePlay,
        BuildStore.AppStore => url.AppStore,
        BuildStore.RuStore => url.RuStore,
        BuildStore.AppGallery => url.AppGallery,
        _ => string.Empty,
    };

    private static Promise WaitMinimum() => Timeline.Delay(MinimumLoadingSeconds, unscaled: true);
}
