namespace Galvor.Core.App;

/// <summary>The app's bundle identifier; the default is a placeholder each game overrides.</summary>
public sealed class AppBundleIdConfig
{
    private string _bundleId = "ru.trelwick.game_id";

    public string bundleId => _bundleId;

    public void SetBundleId(string bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        _bundleId = bundle;
    }
}
