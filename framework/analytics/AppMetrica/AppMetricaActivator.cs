using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Analytics.YandexAppMetrica;

/// <summary>
/// The activation object of the analytics service. On this desktop build the service is
/// <see cref="LocalAppMetricaLog"/>: events are written to a log file in the user's data folder,
/// and the device id is the engine's device identifier. Its settings are data set by the template.
/// </summary>
public sealed class AppMetricaActivator : Behaviour
{
    public const string DefaultLogFileName = "analytics-events.log";

    /// <summary>The log file's name inside the persistent data folder.</summary>
    public string LogFileName { get; set; } = DefaultLogFileName;

    /// <summary>The data folders to write into, set by the composition root; none records nothing.</summary>
    public DataFolders? Folders { get; set; }

    /// <summary>The device's identifier, reported as the device id; none reports none.</summary>
    public DeviceIdentifier? DeviceId { get; set; }

    public TimeProvider Clock { get; set; } = TimeProvider.System;

    protected override void OnCreated()
    {
        if (Folders is not { } folders)
        {
            Log.Error("The analytics service has no data folder to write its log into; events are not recorded.");
            return;
        }

        string path;
        try
        {
            path = Path.Combine(folders.PersistentDataPath, Path.GetFileName(LogFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The start-up has already said once that the data folder cannot be written.
            Log.Info($"The analytics log is not recorded: {e.Message}");
            return;
        }

        // A data folder that cannot be written has already been said once, by the start-up.
        Action<string> reportFault = folders.PersistentDataWriteProblem() is null ? Log.Warning : Log.Info;
        var deviceId = DeviceId;
        AppMetrica.Activate(Host, new LocalAppMetricaLog(path, () => deviceId?.Value, Clock, reportFault));
    }
}
