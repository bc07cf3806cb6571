using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Analytics.YandexAppMetrica;

/// <summary>
/// The analytics service's entry of the analytics configuration: it picks the settings of the
/// running platform (the first entry for it, else the defaults) and puts the service's activation
/// object under the facade. This build is a desktop one, whose platform is <see cref="AppMetricaPlatform.None"/>.
/// </summary>
public sealed class AppMetricaEventAdapterConfig : AnalyticEventsAdapterConfig
{
    private readonly AppMetricaConfig _defaultConfigs = new(AppMetricaPlatform.None);
    private readonly List<AppMetricaConfig> _configs = [];
    private SceneObject? _template;

    public override string Name => AppMetricaAdapter.AdapterName;

    public AppMetricaConfig DefaultConfigs => _defaultConfigs;

    public List<AppMetricaConfig> Configs => _configs;

    /// <summary>The template of the service's activation object.</summary>
    public SceneObject? Template
    {
        get => _template;
        set => _template = value;
    }

    public static AppMetricaPlatform RunningPlatform => AppMetricaPlatform.None;

    /// <summary>The configuration with the desktop activation object: events go to <paramref name="logFileName"/> in the data folder.</summary>
    public static AppMetricaEventAdapterConfig CreateDesktop(EngineHost host, DataFolders folders, DeviceIdentifier? deviceId, string logFileName = AppMetricaActivator.DefaultLogFileName)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(folders);
        var template = host.CreateTemplate("AppMetricaActivation");
        var activator = template.AddComponent<AppMetricaActivator>();
        activator.LogFileName = logFileName;
        activator.Folders = folders;
        activator.DeviceId = deviceId;
        return new AppMetricaEventAdapterConfig { Template = template };
    }

    public override IEventsAdapter CreateInstance() => CreatePlatformInstance(RunningPlatform);

    public AppMetricaAdapter CreatePlatformInstance(AppMetricaPlatform platform) =>
        new(_configs.Find(config => config.Platform == platform) ?? _defaultConfigs);

    public override void InstantiatePrefabs(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (_template is not null)
        {
            SceneObject.Instantiate(_template, parent);
        }
    }
}
