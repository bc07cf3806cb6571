using Galvor.Core.CrossPromo.Data;

namespace Galvor.Core.CrossPromo;

/// <summary>
/// The typed loaders of every cross-promotion file, over one request cache for the app's lifetime.
/// Every loader gives a handle that has not started: the caller subscribes and calls Load.
/// </summary>
public sealed class CrossPromoLoadService
{
    private readonly CrossPromoConfig _config;
    private readonly CrossPromoLoadFilesService _loadFilesService = new();
    private readonly CrossPromoJpegFileRequest.Factory _jpegFactory;
    private readonly CrossPromoSettingsFileRequest.Factory _settingsFactory;
    private readonly CrossPromoCsvFileRequest<CrossPromoManifest>.Factory _manifestFactory;
    private readonly CrossPromoCsvFileRequest<CrossPromoAppName>.Factory _namesFactory;
    private readonly CrossPromoCsvFileRequest<CrossPromoAppUrl>.Factory _urlsFactory;
    private readonly CrossPromoCsvFileRequest<CrossPromoText>.Factory _textsFactory;
    private readonly CrossPromoCsvFileRequest<CrossPromoAppsFilter>.Factory _appsFactory;

    public CrossPromoLoadService(CrossPromoConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _config = config;
        var timeout = config.RequestTimeout;
        _jpegFactory = new CrossPromoJpegFileRequest.Factory(timeout);
        _settingsFactory = new CrossPromoSettingsFileRequest.Factory(timeout);
        _manifestFactory = new CrossPromoCsvFileRequest<CrossPromoManifest>.Factory(timeout, new CrossPromoManifestParser());
        _namesFactory = new CrossPromoCsvFileRequest<CrossPromoAppName>.Factory(timeout, new CrossPromoAppNameParser());
        _urlsFactory = new CrossPromoCsvFileRequest<CrossPromoAppUrl>.Factory(timeout, new CrossPromoAppUrlParser());
        _textsFactory = new CrossPromoCsvFileRequest<CrossPromoText>.Factory(timeout, new CrossPromoTextParser());
        _appsFactory = new CrossPromoCsvFileRequest<CrossPromoAppsFilter>.Factory(timeout, new CrossPromoAppsFilterParser());
    }

    public CrossPromoConfig Config => _config;

    public CrossPromoLoadFilesService LoadFilesService => _loadFilesService;

    /// <summary>The picture handle of the kind; none for <see cref="CrossPromoImageType.None"/>.</summary>
    public CrossPromoLoadFileHandle<byte[]?>? LoadImage(CrossPromoImageType imageType, string appId) => imageType switch
    {
        CrossPromoImageType.Icon => LoadIconImage(appId),
        CrossPromoImageType.Offer => LoadOfferImage(appId),
        CrossPromoImageType.Preview => LoadPreviewImage(appId),
        _ => null,
    };

    public CrossPromoLoadFileHandle<byte[]?> LoadIconImage(string appId) => _loadFilesService.LoadFile(_config.GetIconImageUrl(appId), _jpegFactory);

    public CrossPromoLoadFileHandle<byte[]?> LoadOfferImage(string appId) => _loadFilesService.LoadFile(_config.GetOfferImageUrl(appId), _jpegFactory);

    public CrossPromoLoadFileHandle<byte[]?> LoadPreviewImage(string appId) => _loadFilesService.LoadFile(_config.GetPreviewImageUrl(appId), _jpegFactory);

    public CrossPromoLoadFileHandle<CrossPromoManifest[]> LoadManifest() => _loadFilesService.LoadFile(_config.GetSheetUrl(_config.ManifestSheetName), _manifestFactory);

    public CrossPromoLoadFileHandle<CrossPromoSettings> LoadSettings(string settingsSheetName) => _loadFilesService.LoadFile(_config.GetSheetUrl(settingsSheetName), _settingsFactory);

    public CrossPromoLoadFileHandle<CrossPromoAppsFilter[]> LoadApps(string appsSheetName) => _loadFilesService.LoadFile(_config.GetSheetUrl(appsSheetName), _appsFactory);

    public CrossPromoLoadFileHandle<CrossPromoAppUrl[]> LoadUrls() => _loadFilesService.LoadFile(_config.GetSheetUrl(_config.UrlsSheetName), _urlsFactory);

    public CrossPromoLoadFileHandle<CrossPromoAppName[]> LoadNames() => _loadFilesService.LoadFile(_config.GetSheetUrl(_config.NamesSheetName), _namesFactory);

    public CrossPromoLoadFileHandle<CrossPromoText[]> LoadText() => _loadFilesService.LoadFile(_config.GetSheetUrl(_config.TextSheetName), _textsFactory);

    /// <summary>The settings, names, links, the offer, apps and icon lists, and the texts of a manifest row, in that order.</summary>
    public CrossPromoLoadFilesHandle CacheCrossPromoData(CrossPromoManifest manifest)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        return new CrossPromoLoadFilesHandle(
            LoadSettings(manifest.Settings),
            LoadNames(),
            LoadUrls(),
            LoadApps(manifest.Offer),
            LoadApps(manifest.Apps),
            LoadApps(manifest.IconApps),
            LoadText());
    }

    public CrossPromoLoadFilesHandle CacheIcons(IEnumerable<string> apps) => Group(apps, LoadIconImage);

    public CrossPromoLoadFilesHandle CacheOffers(IEnumerable<string> apps) => Group(apps, LoadOfferImage);

    public CrossPromoLoadFilesHandle CachePreviews(IEnumerable<string> apps) => Group(apps, LoadPreviewImage);

    /// <summary>
    /// Whether the app is shown for the language code: excluded when a disabled code matches, else
    /// included when no codes are enabled or one matches. Codes are trimmed and compared exactly.
    /// </summary>
    public static bool CheckLocales(CrossPromoAppsFilter filter, string languageCode)
    {
        ArgumentNullException.ThrowIfNull(filter);
        var disabled = Codes(filter.LocalesDisable);
        if (disabled.Any(code => code == languageCode))
        {
            return false;
        }

        var enabled = Codes(filter.LocalesEnable);
        return enabled.Length == 0 || enabled.Any(code => code == languageCode);
    }

    /// <summary>The app ids of the included rows, in sheet order, repeats kept.</summary>
    public static string[] ApplyFilter(IEnumerable<CrossPromoAppsFilter> filter, string languageCode)
    {
        ArgumentNullException.ThrowIfNull(filter);
        return [.. filter.Where(row => CheckLocales(row, languageCode)).Select(row => row.AppId)];
    }

    private static string[] Codes(string? cell) =>
        string.IsNullOrWhiteSpace(cell) ? [] : [.. cell.Split(',').Select(code => code.Trim())];

    private static CrossPromoLoadFilesHandle Group(IEnumerable<string> apps, Func<string, ICrossPromoLoadFileHandle> load)
    {
        ArgumentNullException.ThrowIfNull(apps);
        return new CrossPromoLoadFilesHandle([.. apps.Select(load)]);
    }
}
