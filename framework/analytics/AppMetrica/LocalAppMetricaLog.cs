using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tumbli.Engine.Core;

namespace Galvor.Analytics.YandexAppMetrica;

/// <summary>
/// The analytics service of a desktop build: every event and ad-revenue record becomes one JSON
/// line appended to a log file, so what the app reports can be read back. The device id is the one
/// the engine keeps for the device; without it the id request reports an error. A file that cannot
/// be written (a read-only data folder, a full disk) is a lasting fault of the run: its first failure
/// is said in one line, and events that cannot be written are dropped in silence for the rest of the
/// run (each one is still tried).
/// </summary>
public sealed class LocalAppMetricaLog : IAppMetrica
{
    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string _path;
    private readonly Func<string?> _deviceId;
    private readonly TimeProvider _clock;
    private readonly Action<string> _reportFault;
    private bool _faultSaid;

    /// <param name="path">The log file.</param>
    /// <param name="deviceId">The device's identifier, asked at each id request.</param>
    /// <param name="clock">The time of each line; the system's when not given.</param>
    /// <param name="reportFault">Where the first failed write is said; a warning when not given.</param>
    public LocalAppMetricaLog(string path, Func<string?> deviceId, TimeProvider? clock = null, Action<string>? reportFault = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(deviceId);
        _path = path;
        _deviceId = deviceId;
        _clock = clock ?? TimeProvider.System;
        _reportFault = reportFault ?? Log.Warning;
    }

    public string Path => _path;

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(parameters);
        Append(writer =>
        {
            writer.WriteString("event", eventName);
            writer.WriteStartObject("parameters");
            foreach (var (name, value) in parameters)
            {
                WriteValue(writer, name, value);
            }

            writer.WriteEndObject();
        });
    }

    public void ReportAdRevenue(AppMetricaAdRevenue adRevenue)
    {
        ArgumentNullException.ThrowIfNull(adRevenue);
        Append(writer =>
        {
            writer.WriteStartObject("adRevenue");
            writer.WriteNumber("amount", adRevenue.AdRevenue);
            writer.WriteString("currency", adRevenue.Currency);
            writer.WriteString("adNetwork", adRevenue.AdNetwork);
            writer.WriteString("adUnitId", adRevenue.AdUnitId);
            writer.WriteString("adPlacementId", adRevenue.AdPlacementId);
            writer.WriteString("precision", adRevenue.Precision);
            writer.WriteEndObject();
        });
    }

    public void RequestAppMetricaDeviceID(Action<string?, AppMetricaRequestError?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var id = _deviceId();
        if (string.IsNullOrEmpty(id))
        {
            callback(null, AppMetricaRequestError.Unknown);
        }
        else
        {
            callback(id, null);
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, string name, object value)
    {
        switch (value)
        {
            case string text:
                writer.WriteString(name, text);
                break;
            case int number:
                writer.WriteNumber(name, number);
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumber(name, number);
                break;
            case decimal amount:
                writer.WriteNumber(name, amount);
                break;
            case bool flag:
                writer.WriteBoolean(name, flag);
                break;
            default:
                writer.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void Append(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_options))
        {
            writer.WriteStartObject();
            writer.WriteString("time", _clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));
            body(writer);
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_path)!);
            using var file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_faultSaid)
            {
                _faultSaid = true;
                _reportFault($"The analytics log \"{_path}\" cannot be written ({e.Message}); events are not recorded while it cannot.");
            }
        }
    }
}
