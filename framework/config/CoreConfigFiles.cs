using System.Text.Json;
using Galvor.Content;
using Galvor.Storage.Json;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Core.Config;

/// <summary>
/// The core configuration as the app ships it, in its configuration folder (content/config):
/// "core-config.json" holds the bucket, the remote address format and the embedded configuration;
/// "private-config.json" holds the private configuration, which carries the backend's secret and so
/// lives in a settings file rather than in code.
/// </summary>
public static class CoreConfigFiles
{
    public const string CoreConfigFileName = "core-config.json";
    public const string PrivateConfigFileName = "private-config.json";

    /// <summary>
    /// Reads both files of <paramref name="configFolder"/>; a file that leads out of the folder (a
    /// symbolic link to elsewhere) is refused as if it were missing.
    /// </summary>
    /// <exception cref="InvalidOperationException">The core configuration file is missing, refused or does not read; the message says which.</exception>
    public static CoreConfig Load(string configFolder, IStoredSettings storedSettings)
    {
        ArgumentNullException.ThrowIfNull(configFolder);
        var corePath = Path.Combine(configFolder, CoreConfigFileName);
        if (Refusal(configFolder, CoreConfigFileName) is { } coreRefused)
        {
            throw new InvalidOperationException($"The core configuration file \"{corePath}\" is refused: {coreRefused}");
        }

        if (!File.Exists(corePath))
        {
            throw new InvalidOperationException($"The core configuration file \"{corePath}\" is missing; it ships with the app (content/config/{CoreConfigFileName}).");
        }

        CoreConfigFile file;
        try
        {
            file = RecordJson.FromJson<CoreConfigFile>(File.ReadAllText(corePath));
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"The core configuration file \"{corePath}\" does not read: {e.Message}", e);
        }

        var privatePath = Path.Combine(configFolder, PrivateConfigFileName);
        string? privateJson = null;
        if (Refusal(configFolder, PrivateConfigFileName) is { } privateRefused)
        {
            Log.Error($"The private configuration file \"{privatePath}\" is refused ({privateRefused}); the backend and feedback settings stay empty.");
        }
        else if (File.Exists(privatePath))
        {
            privateJson = File.ReadAllText(privatePath);
        }
        else
        {
            Log.Error($"The private configuration file \"{privatePath}\" is missing; the backend and feedback settings stay empty.");
        }

        return new CoreConfig(storedSettings, file.config, privateJson, file.bucketName, file.remoteConfigUrlFormat, file.prefsKey);
    }

    private static string? Refusal(string configFolder, string fileName)
    {
        try
        {
            ContentAddress.ResolveFile(configFolder, fileName);
            return null;
        }
        catch (ArgumentException e)
        {
            return e.Message;
        }
    }

    [Serializable]
    private sealed class CoreConfigFile
    {
        public string bucketName = string.Empty;
        public string prefsKey = CoreConfig.DefaultPrefsKey;
        public string remoteConfigUrlFormat = string.Empty;
        public CoreConfigData config = new();
    }
}
