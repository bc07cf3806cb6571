/*
 * Drives the cross-promotion from sheet loading to the windows on screen. Load must run first: it
 * counts the launch and the visit, picks the manifest row and starts the settings load, and the
 * windows and icon do nothing until that row exists. RunMainMenuOfferScenario then weighs the
 * counters against the settings and shows either the offer and the icon or the icon alone. A click
 * on the icon hides it, runs the matching window and brings the icon back. Both windows share one
 * apps-list handle, and the icon's state passes through SetIconVisible.
 */
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.CrossPromo;
using Galvor.Core.App;
using Galvor.Core.Asyncs;
using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>
/// Runs the cross-promotion: the manifest row of the build store and the sheets it names, the launch
/// and menu-visit counters, the automatic offer, the corner icon, and the offer carousel and apps
/// window over a dimming layer with a loading indicator. Failed downloads leave the previous state;
/// an offer list that filters down to nothing shows no carousel.
/// </summary>
public sealed class CrossPromoService : ICrossPromoService
{
    public const float RestoreIconVisibleAfterDialogTimeout = 1.0f;
    public const float MinimumLoadingSeconds = 0.5f;
    /// <summary>
    /// Keeps the dimming layer up this long after the apps window closes, because ShowAppsWindow
    /// releases it only on return.
    /// </summary>
    public const float AppsWindowCloseDelay = 0.5f;

    private readonly CrossPromoLoadService _loadService;
    private readonly ICrossPromoButtonFactory _buttonFactory;
    private readonly IBootstrapDialogService _dialogService;
    private readonly ICrossPromoDialogService _crossPromoDialogs;
    private readonly IPromiseInvokerService _promiseInvokerService;
    private readonly CrossPromoOpenUrl _openUrl;
    private readonly BuildInfo _buildInfo;
    private readonly IStoredSettings _storedSettings;
    private readonly EngineHost _host;
    private CrossPromoButton? _button;
    private bool _iconVisible;
    private CrossPromoLoadFileHandle<CrossPromoManifest[]>? _crossManifestHandle;
    private CrossPromoLoadFilesHandle? _crossPromoDataHandle;
    private CrossPromoLoadFileHandle<CrossPromoSettings>? _settingsHandle;
    /// <summary>
    /// Stays Empty until a settings load succeeds; later failures keep the last good value.
    /// </summary>
    private CrossPromoSettings _crossPromoSettings = CrossPromoSettings.Empty;
    private CrossPromoManifest? _manifest;
    /// <summary>
    /// Shared by both windows; each run disposes the previous handle before loading its own list.
    /// </summary>
    private CrossPromoLoadFileHandle<CrossPromoAppsFilter[]>? _appsFileHandle;
    /// <summary>
    /// Null until the first Load, which is also how Load knows that this launch is not yet counted.
    /// </summary>
    private CrossPromoPersistence? _persistence;
    /// <summary>
    /// Counts calls to Load in memory only, so it starts at 0 with each service instance.
    /// </summary>
    private int _sceneCounter;

    public CrossPromoService(
        CrossPromoLoadService loadService,
        ICrossPromoButtonFactory buttonFactory,
        IBootstrapDialogService dialogService,
        ICrossPromoDialogService crossPromoDialogs,
        IPromiseInvokerService promiseInvokerService,
        CrossPromoOpenUrl openUrl,
        BuildInfo buildInfo,
        IStoredSettings storedSettings,
        EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(loadService);
        ArgumentNullException.ThrowIfNull(buttonFactory);
        ArgumentNullException.ThrowIfNull(dialogService);
        ArgumentNullException.ThrowIfNull(crossPromoDialogs);
        ArgumentNullException.ThrowIfNull(promiseInvokerService);
        ArgumentNullException.ThrowIfNull(openUrl);
        ArgumentNullException.ThrowIfNull(buildInfo);
        ArgumentNullException.ThrowIfNull(storedSettings);
        ArgumentNullException.ThrowIfNull(host);
        _loadService = loadService;
        _buttonFactory = buttonFactory;
        _dialogService = dialogService;
        _crossPromoDialogs = crossPromoDialogs;
        _promiseInvokerService = promiseInvokerService;
        _openUrl = openUrl;
        _buildInfo = buildInfo;
        _storedSettings = storedSettings;
        _host = host;
    }

    public CrossPromoSettings Settings => _crossPromoSettings;

    public CrossPromoManifest? Manifest => _manifest;

    public int LaunchCounter => _persistence?.LaunchCounter ?? 0;

    public int SceneCounter => _sceneCounter;

    public CrossPromoButton? Button => _button;

    public bool IconVisible
    {
        get => _iconVisible;
        set => SetIconVisible(value, 0);
    }

    public async Promise Load()
    {
        // Only the first Load of this instance counts as a launch: a stored 4 becomes 5 and is
        // saved at once, and later calls leave it at 5. Counting comes before the downloads, so a
        // failed manifest still counts.
        if (_persistence is null)
        {
            _persistence = CrossPromoPersistence.Read(_storedSettings);
            _persistence.LaunchCounter++;
            _persistence.Save(_storedSettings);
        }

        _sceneCounter++;
        _crossManifestHandle?.Dispose();
        _crossManifestHandle = _loadService.LoadManifest();
        _crossManifestHandle.Load();
        var manifests = await _crossManifestHandle.ToPromise();
        if (manifests is not { Status: CrossPromoLoadFileStatus.Success })
        {
            return;
        }

        var store = _buildInfo.BuildStore.ToString();
        // Assigned before the null check, so a manifest that loads without a row for this store
        // clears an earlier row, whereas a failed download above keeps it. The match is exact and
        // case-sensitive: BuildStore.GooglePlay needs a row whose Store is "GooglePlay".
        _manifest = Array.Find(manifests.Data, row => string.Equals(row.Store, store, StringComparison.Ordinal));
        if (_manifest is null)
        {
            Log.Warning($"unable find manifest for {store}");
            return;
        }

        _crossPromoDataHandle?.Dispose();
        _crossPromoDataHandle = _loadService.CacheCrossPromoData(_manifest);
        _crossPromoDataHandle.Load();
        // The outcome is not inspected: the settings load follows whether or not these files
        // arrived.
        await _crossPromoDataHandle.ToPromise();

        _settingsHandle?.Dispose();
        _settingsHandle = _loadService.LoadSettings(_manifest.Settings);
        // Subscribed before Load so that a completion cannot be missed. The method does not await
        // this handle; Settings changes only when the event fires.
        _settingsHandle.Complete += OnSettingsComplete;
        _settingsHandle.Load();
    }

    public async Promise RunMainMenuOfferScenario(bool showIcon)
    {
        var settings = _crossPromoSettings;
        // Returns without touching the icon, so whatever state it had remains.
        if (!settings.Enabled)
        {
            return;
        }

        var launches = LaunchCounter;
        // Any one condition skips the offer and leaves just the icon. Limits are inclusive and a
        // negative one is off: with AppLaunchCount 3, launches 1 to 3 may offer and launch 4 does
        // not; with SceneLaunchCount 1, only the visit of the first Load may.
        if ((launches == 1 && settings.SkipFirstAppLaunch)
            || (settings.AppLaunchCount >= 0 && launches > settings.AppLaunchCount)
            || (settings.SceneLaunchCount >= 0 && _sceneCounter > settings.SceneLaunchCount))
        {
            SetIconVisible(showIcon, 0);
            return;
        }

        CrossPromoAnalytics.ReportShowOffer(_buildInfo.BuildStore, CrossPromoAnalyticsOfferMode.Auto);
        // The carousel returns the index it closed on, so the icon continues from that app.
        var index = await ShowOfferWindow(null);
        SetIconVisible(showIcon, index);
    }

    public async Promise ShowOfferWindowAsync()
    {
        CrossPromoAnalytics.ReportShowOffer(_buildInfo.BuildStore, CrossPromoAnalyticsOfferMode.WithButton);
        await ShowOfferWindow(null);
    }

    public async Promise ShowAppsWindowAsync()
    {
        CrossPromoAnalytics.ReportShowApps(_buildInfo.BuildStore);
        await ShowAppsWindow();
    }

    /// <summary>Shows the icon from <paramref name="appIndex"/> when asked and possible; otherwise hides and destroys it.</summary>
    public void SetIconVisible(bool value, int appIndex)
    {
        if (value && _crossPromoSettings.Enabled && _manifest is not null)
        {
            // Set before the factory runs, so IconVisible reads true even if no button could be
            // made; the next call then tries the factory again.
            _iconVisible = true;
            if (_button is null)
            {
                _button = _buttonFactory.Create(_manifest, _crossPromoSettings);
                if (_button is null)
                {
                    return;
                }

                // Subscribed only on creation: repeated calls reuse the button, and subscribing
                // again would open a window more than once per click.
                _button.ClickShowApps += OnClickShowApps;
                _button.ClickShowOffer += OnClickShowOffer;
            }

            _button.LoadAndShow(appIndex);
            return;
        }

        _iconVisible = false;
        if (_button is not null)
        {
            _button.ClickShowApps -= OnClickShowApps;
            _button.ClickShowOffer -= OnClickShowOffer;
            // The engine object may already have been destroyed while this reference remained; the
            // reference is dropped either way, so the next show builds a new button.
            if (EngineObject.IsAlive(_button))
            {
                _button.HideAndDestroy();
            }

            _button = null;
        }
    }

    /// <summary>The offer carousel's run; gives the app index to start the icon at.</summary>
    public async Promise<int> ShowOfferWindow(CrossPromoAppsPayload? payload)
    {
        // Without a manifest row nothing is shown, and the caller's index is handed back so the
        // icon returns to the same app.
        if (_manifest is null)
        {
            return payload?.Index ?? 0;
        }

        using var blackout = _dialogService.ShowBlackout();
        // Not a using declaration, because the indicator must go before the dialog opens while the
        // blackout stays until return. The finally block covers early exits and exceptions, so on
        // the normal path Dispose runs twice and must tolerate that.
        var loading = _dialogService.ShowLoading();
        try
        {
            _appsFileHandle?.Dispose();
            _appsFileHandle = _loadService.LoadApps(_manifest.Offer);
            _appsFileHandle.Load();
            var list = await _appsFileHandle.ToPromise();
            if (list.Status != CrossPromoLoadFileStatus.Success)
            {
                await CrossPromoTranslate.ShowErrorMessage(_dialogService, CrossPromoMessages.LoadingFail);
                return 0;
            }

            var apps = CrossPromoLoadService.ApplyFilter(list.Data, CrossPromoLanguage.Code(_host));
            if (apps.Length == 0)
            {
                return 0;
            }

            var start = payload is null ? 0 : StartIndex(apps, payload);
            using (var offers = _loadService.CacheOffers(apps))
            {
                offers.Load();
                // Waits for both: images ready after 0.2 s still keep the indicator up for 0.5 s,
                // and a 2 s load takes 2 s. The load's result is not checked, so the carousel
                // opens even if some images failed.
                await _promiseInvokerService.Invoker.PromiseAll(offers.ToPromise, WaitMinimum);
            }

            loading.Dispose();
            var result = await _crossPromoDialogs.ShowCrossPromoOfferDialog(new CrossPromoAppsPayload(apps, start));
            if (result.DialogResult == DialogResult.Ok)
            {
                CrossPromoAnalytics.ReportOpenUrl(_buildInfo.BuildStore, CrossPromoAnalyticsOpenUrlSource.Offer, result.AppId);
                // Awaited inside the blackout, so the dimming layer stays until the store page
                // step has ended.
                await _openUrl.OpenUrl(result.AppId);
            }

            return result.AppIndex;
        }
        finally
        {
            loading.Dispose();
        }
    }

    /// <summary>The apps window's run, with the list of the manifest's apps sheet.</summary>
    public async Promise ShowAppsWindow()
    {
        if (_manifest is null)
        {
            return;
        }

        using var blackout = _dialogService.ShowBlackout();
        var loading = _dialogService.ShowLoading();
        try
        {
            _appsFileHandle?.Dispose();
            _appsFileHandle = _loadService.LoadApps(_manifest.Apps);
            _appsFileHandle.Load();
            var list = await _appsFileHandle.ToPromise();
            if (list.Status != CrossPromoLoadFileStatus.Success)
            {
                await CrossPromoTranslate.ShowErrorMessage(_dialogService, CrossPromoMessages.LoadingFail);
                return;
            }

            var apps = CrossPromoLoadService.ApplyFilter(list.Data, CrossPromoLanguage.Code(_host));
            // There is no empty check here, unlike the offer: a list filtered down to nothing
            // still opens the window.
            using (var previews = _loadService.CachePreviews(apps))
            {
                previews.Load();
                await _promiseInvokerService.Invoker.PromiseAll(previews.ToPromise, WaitMinimum);
            }

            loading.Dispose();
            await _crossPromoDialogs.ShowCrossPromoAppsDialog(apps);
            await Timeline.Delay(AppsWindowCloseDelay, unscaled: true);
        }
        finally
        {
            loading.Dispose();
        }
    }

    /// <summary>
    /// Finds the icon's app in the freshly filtered list, whose order or length may differ. With
    /// payload apps a, b, c at index 2 and a new list c, a, the app is c and the result 0. An index
    /// out of range or an app no longer listed also gives 0.
    /// </summary>
    private static int StartIndex(string[] apps, CrossPromoAppsPayload payload)
    {
        var shown = payload.Index >= 0 && payload.Index < payload.Apps.Length ? payload.Apps[payload.Index] : null;
        var index = shown is null ? -1 : Array.IndexOf(apps, shown);
        return index < 0 ? 0 : index;
    }

    private static Promise WaitMinimum() => Timeline.Delay(MinimumLoadingSeconds, unscaled: true);

    private void OnSettingsComplete(CrossPromoResponse<CrossPromoSettings> response)
    {
        if (response.Status == CrossPromoLoadFileStatus.Success)
        {
            _crossPromoSettings = response.Data;
        }
    }

    /// <summary>
    /// Event handlers cannot be awaited, so the flow is started and detached.
    /// </summary>
    private void OnClickShowOffer(CrossPromoAppsPayload payload) => OfferFromIcon(payload).Forget();

    private void OnClickShowApps(CrossPromoAppsPayload payload) => AppsFromIcon(payload).Forget();

    /// <summary>
    /// Hiding destroys the button, so the final SetIconVisible builds a new one, provided the
    /// feature is still enabled and a manifest row exists.
    /// </summary>
    private async Promise OfferFromIcon(CrossPromoAppsPayload payload)
    {
        SetIconVisible(false, 0);
        var index = await ShowOfferWindow(payload);
        await Timeline.Delay(RestoreIconVisibleAfterDialogTimeout, unscaled: true);
        SetIconVisible(true, index);
    }

    private async Promise AppsFromIcon(CrossPromoAppsPayload payload)
    {
        SetIconVisible(false, 0);
        await ShowAppsWindow();
        await Timeline.Delay(RestoreIconVisibleAfterDialogTimeout, unscaled: true);
        // The apps window reports no index, so the icon resumes at the one it was clicked on. It
        // returns about 1.5 s after the window closes: 0.5 s of close delay plus 1 s here.
        SetIconVisible(true, payload.Index);
    }
}
