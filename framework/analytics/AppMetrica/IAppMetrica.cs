namespace Galvor.Analytics.YandexAppMetrica;

/// <summary>The analytics service as the adapter uses it: events with their parameter maps, ad revenue and the device id.</summary>
public interface IAppMetrica
{
    void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters);

    void ReportAdRevenue(AppMetricaAdRevenue adRevenue);

    /// <summary>Calls <paramref name="callback"/> once with the device id, or with none and an error.</summary>
    void RequestAppMetricaDeviceID(Action<string?, AppMetricaRequestError?> callback);
}
