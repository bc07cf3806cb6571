namespace Galvor.Core.App;

/// <summary>One link per platform; the running platform's is <see cref="url"/>.</summary>
public sealed class AppUrlsConfig
{
    private readonly string _iosUrl;
    private readonly string _androidUrl;
    private readonly string _defaultUrl;

    public AppUrlsConfig(string iosUrl, string androidUrl, string defaultUrl)
    {
        _iosUrl = iosUrl;
        _androidUrl = androidUrl;
        _defaultUrl = defaultUrl;
    }

    /// <summary>The Android link on Android, the iOS link on iOS, the default link everywhere else (the desktop).</summary>
    public string url => UrlFor(GalvorPlatformExtension.GetCurrentPlatform());

    public string UrlFor(GalvorPlatform platform) => platform switch
    {
        GalvorPlatform.Android => _androidUrl,
        GalvorPlatform.iOS => _iosUrl,
        _ => _defaultUrl,
    };
}
