using Galvor.Bootstrap;
using Galvor.Core.App;
using Galvor.Core.Asyncs;
using Galvor.Links;
using Tumbli.Engine.Core;

namespace Galvor.InAppReview;

/// <summary>
/// Asks a parent to rate the app: the store's own review sheet where the build's store has one and
/// the entry allows it, otherwise (or when the store refuses) the app's store page in the browser.
/// The entry is picked by the build's configuration name, or by the running platform.
/// </summary>
public sealed class InAppReviewConfig
{
    private readonly BuildInfo _buildInfo;
    private readonly IUrlOpener _urlOpener;
    private bool _getAppURLByPlatform;
    private InAppReviewUrl[] _urls =
    [
        new("APP_STORE", RuntimePlatform.IPhonePlayer),
        new("GP_AAB", RuntimePlatform.Android),
        new("RU_APK", RuntimePlatform.Android),
    ];

    private string _defaultAppUrl = string.Empty;

    public InAppReviewConfig(BuildInfo buildInfo, IUrlOpener urlOpener)
    {
        ArgumentNullException.ThrowIfNull(buildInfo);
        ArgumentNullException.ThrowIfNull(urlOpener);
        _buildInfo = buildInfo;
        _urlOpener = urlOpener;
    }

    public bool GetAppURLByPlatform
    {
        get => _getAppURLByPlatform;
        set => _getAppURLByPlatform = value;
    }

    public InAppReviewUrl[] Urls
    {
        get => _urls;
        set => _urls = value ?? [];
    }

    public string DefaultAppUrl
    {
        get => _defaultAppUrl;
        set => _defaultAppUrl = value ?? string.Empty;
    }

    /// <summary>The platform this build runs on; the desktop's own kind of player here.</summary>
    public RuntimePlatform RunningPlatform { get; set; } = CurrentPlatform();

    public async Promise RunReview()
    {
        var entry = GetAppUrl();
        if (entry is null)
        {
            OpenStorePage(_defaultAppUrl);
            return;
        }

        if (!entry.AllowInAppReview)
        {
            OpenStorePage(entry.AppUrl);
            return;
        }

        var request = CreateRequest(entry.RuntimePlatform);
        if (request is null)
        {
            OpenStorePage(entry.AppUrl);
            return;
        }

        if (!await request.RunReview())
        {
            OpenStorePage(entry.AppUrl);
        }
    }

    /// <summary>
    /// Whether a review can reach a store for this build: the store's own sheet, or a store page to
    /// open. A build with neither (the desktop build, with no page configured) should not ask at all,
    /// since "yes" would open nothing.
    /// </summary>
    public bool HasStorePage()
    {
        if (GetAppUrl() is not { } entry)
        {
            return !string.IsNullOrWhiteSpace(_defaultAppUrl);
        }

        return !string.IsNullOrWhiteSpace(entry.AppUrl) || (entry.AllowInAppReview && HasReviewSheet(entry.RuntimePlatform));
    }

    public InAppReviewUrl? GetAppUrl() => _getAppURLByPlatform
        ? Array.Find(_urls, url => url.RuntimePlatform == RunningPlatform)
        : Array.Find(_urls, url => string.Equals(url.ConfigurationName, _buildInfo.configurationName, StringComparison.Ordinal));

    /// <summary>A RuStore build always gets the RuStore sheet; otherwise iOS its own, Android the Google Play one, anything else none.</summary>
    public IInAppReviewRequest? CreateRequest(RuntimePlatform platform)
    {
        if (_buildInfo.BuildStore == BuildStore.RuStore)
        {
            return new RuStoreInAppReviewRequest(Managers().RuStore);
        }

        return platform switch
        {
            RuntimePlatform.IPhonePlayer => new IOSInAppReviewRequest(),
            RuntimePlatform.Android => new AndroidInAppReviewRequest(Managers().GooglePlay),
            _ => null,
        };
    }

    /// <summary>Whether <see cref="CreateRequest"/> gives a request that can show a sheet (the iOS one never does).</summary>
    private bool HasReviewSheet(RuntimePlatform platform) => _buildInfo.BuildStore == BuildStore.RuStore || platform == RuntimePlatform.Android;

    private static IStoreReviewManagers Managers() =>
        StoreReview.Of(EngineHost.Current ?? throw new InvalidOperationException("A review runs on the main thread of a running engine host."));

    private void OpenStorePage(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning("No store page is set for this build; the review opens nothing.");
            return;
        }

        ExternalUrl.Open(_urlOpener, url, ExternalUrl.StoreSchemes);
    }

    private static RuntimePlatform CurrentPlatform() =>
        OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.IPhonePlayer
        : OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;
}
