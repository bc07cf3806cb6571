using System.Globalization;
using AutoBuilder;

namespace Galvor.Core.App;

/// <summary>
/// The build the app is running as: version numbers, build type, the store it was made for and its
/// configuration name. Written by the build pipeline; read by services that pick store-specific
/// behaviour and by whatever sends the version.
/// </summary>
public sealed class BuildInfo
{
    public const string BuildInfoPath = "Assets/Resources/BuildInfo.asset";

    private readonly Dictionary<string, BuildStore> _availableStores = new(StringComparer.Ordinal)
    {
        ["GP_AAB"] = BuildStore.GooglePlay,
        ["RU_APK"] = BuildStore.RuStore,
        ["APP_GALLERY"] = BuildStore.AppGallery,
        ["APP_STORE"] = BuildStore.AppStore,
    };

    public int major = 1;
    public int minor;
    public int internalBuildIndex;
    public BuildType buildType = BuildType.Release;
    public BuildStore BuildStore = BuildStore.Unknown;
    private string _configurationName = string.Empty;

    /// <summary>Setting a name of a store build also sets <see cref="BuildStore"/>; any other name leaves the store as it was.</summary>
    public string ConfigurationName
    {
        get => _configurationName;
        set
        {
            if (value is not null && _availableStores.TryGetValue(value, out var store))
            {
                BuildStore = store;
            }

            _configurationName = value ?? string.Empty;
        }
    }

    /// <summary>The same name in the casing other callers use.</summary>
    public string configurationName => _configurationName;

    public void Init(AppVersion version, int buildIndex)
    {
        ArgumentNullException.ThrowIfNull(version);
        major = version.major;
        minor = version.minor;
        internalBuildIndex = buildIndex;
    }

    /// <summary>For example 1.4.</summary>
    public string GetVersionName() => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", major, minor);

    /// <summary>For example 1.4.127.</summary>
    public string GetFullVersionName() => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", major, minor, internalBuildIndex);

    public string GetBucketVersionName(int selector) => selector != 0 ? GetFullVersionName() : GetVersionName();
}
