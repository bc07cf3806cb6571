using System.Globalization;
using Galvor.Core.Asyncs;
using Galvor.Core.Web;
using Galvor.Storage.Json;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Core.Config;

/// <summary>
/// The core configuration service and its loader. Three layers: the configuration embedded in the
/// app, the remote file in cloud storage (which can change without a new build), and the last remote
/// text that parsed, kept in the stored settings for launches without a network. The private
/// configuration comes from a text shipped with the app. Main thread only.
/// </summary>
public sealed class CoreConfig : ICoreConfigService, ICoreConfigLoadService
{
    public const string DefaultPrefsKey = "GalvorCoreConfig";

    private readonly IStoredSettings _storedSettings;
    private readonly string _bucketName;
    private readonly string _prefsKey;
    private readonly string _remoteConfigUrlFormat;
    private readonly string? _privateConfigJson;
    private readonly CoreConfigData _config;
    private CoreConfigPrivateData _privateConfig = new();
    private CoreConfigData? _configInstance;
    private CoreConfigStatus _status;

    /// <param name="storedSettings">Where the last remote text is kept.</param>
    /// <param name="config">The embedded configuration.</param>
    /// <param name="privateConfigJson">The private configuration's JSON text; none when the app shipped without it.</param>
    /// <param name="bucketName">The cloud-storage bucket of the remote file.</param>
    /// <param name="remoteConfigUrlFormat">The remote file's address, "{0}" standing for the bucket.</param>
    /// <param name="prefsKey">The stored-settings key of the cached remote text.</param>
    public CoreConfig(IStoredSettings storedSettings, CoreConfigData config, string? privateConfigJson, string bucketName, string remoteConfigUrlFormat, string prefsKey = DefaultPrefsKey)
    {
        ArgumentNullException.ThrowIfNull(storedSettings);
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(bucketName);
        ArgumentNullException.ThrowIfNull(remoteConfigUrlFormat);
        ArgumentException.ThrowIfNullOrEmpty(prefsKey);
        _storedSettings = storedSettings;
        _config = config;
        _privateConfigJson = privateConfigJson;
        _bucketName = bucketName;
        _remoteConfigUrlFormat = remoteConfigUrlFormat;
        _prefsKey = prefsKey;
    }

    /// <summary>Said once, and nothing else, by a load without a remote address.</summary>
    public const string BuiltInLine = "CORE CONFIG: no remote configuration address is set; the built-in configuration is used";

    public string RemoteConfigUrl => string.Format(CultureInfo.InvariantCulture, _remoteConfigUrlFormat, _bucketName);

    /// <summary>Whether a remote file is asked for at all: a build without an address of its own asks nobody.</summary>
    public bool HasRemoteConfig => !string.IsNullOrWhiteSpace(_remoteConfigUrlFormat);

    public CoreConfigStatus Status => _status;

    public CoreConfigData Config => _configInstance ?? _config;

    public CoreConfigPrivateData PrivateConfig => _privateConfig;

    private void Keep(string remoteText)
    {
        try
        {
            _storedSettings.SetString(_prefsKey, remoteText);
        }
        catch (IOException e)
        {
            Log.Warning($"CORE CONFIG: the remote config could not be stored for launches without a network: {e.Message}");
        }
    }

    /// <summary>Reads the private configuration; on failure it is logged and the previous values (at first the defaults) stay.</summary>
    public bool ParseCoreConfig()
    {
        if (_privateConfigJson is null)
        {
            Log.Error("_privateConfigJson is null, please configure _privateConfigJson");
            return false;
        }

        try
        {
            _privateConfig = RecordJson.FromJson<CoreConfigPrivateData>(_privateConfigJson);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Log.Error("error parse privateConfigJson");
            return false;
        }
    }

    /// <summary>
    /// Chooses the remote file when it loads, else the cached text when it parses, else the embedded
    /// configuration. A failed fetch is not an error of the load, and neither is a remote file that
    /// cannot be kept in the stored settings (logged): it is used all the same, only the next launch
    /// without a network falls back further. Without a remote address no request is made and the
    /// embedded configuration is used, said in one line.
    /// </summary>
    public async Promise LoadConfigAsync()
    {
        if (!HasRemoteConfig)
        {
            ParseCoreConfig();
            _configInstance = _config;
            _status = CoreConfigStatus.Install;
            Log.Info(BuiltInLine);
            return;
        }

        Log.Info("CORE CONFIG: LoadConfigAsync");
        ParseCoreConfig();
        var current = _config;
        var status = CoreConfigStatus.Install;
        var client = new GalvorWebClient(_privateConfig.common.requestTimeout, null, ContentType.ApplicationJson);
        Log.Info("CORE CONFIG: request remote config");
        var response = await client.RunGetRequest(RemoteConfigUrl);
        var parsed = response.Parse<CoreConfigData>();
        Log.Info($"CORE CONFIG: remote loading {parsed.Status}");
        if (parsed.Status == GalvorWebClientResponseStatus.Success && parsed.ParsedData is { } remote)
        {
            Keep(response.Data ?? string.Empty);
            current = remote;
            status = CoreConfigStatus.Remote;
        }
        else if (_storedSettings.HasKey(_prefsKey))
        {
            var cached = new GalvorWebClientResponse(GalvorWebClientResponseStatus.Success, _storedSettings.GetString(_prefsKey), null, (long)HttpCodes.Ok)
                .Parse<CoreConfigData>();
            if (cached.Status == GalvorWebClientResponseStatus.Success && cached.ParsedData is { } stored)
            {
                current = stored;
                status = CoreConfigStatus.Cached;
            }
        }

        _configInstance = current;
        _status = status;
        Log.Info($"CORE CONFIG: status {status}");
    }
}
