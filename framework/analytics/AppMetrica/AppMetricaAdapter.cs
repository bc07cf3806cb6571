/*
 * Passes events and ad revenue on to AppMetrica.Instance, each behind its own config switch, and
 * gets the device id through AppMetricaIdRequest. The service is looked up at each call, so the
 * adapter can be built before activation, but an enabled send before then throws
 * InvalidOperationException.
 */
using Galvor.Analytics.AdRevenue;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Analytics.YandexAppMetrica;

/// <summary>Forwards the facade's events and ad-revenue records to the analytics service and answers its device id as the user id.</summary>
public sealed class AppMetricaAdapter : IEventsAdapter, IAdRevenueEventsAdapter
{
    public const string AdapterName = "AppMetrica";

    private readonly AppMetricaConfig _config;

    public AppMetricaAdapter(AppMetricaConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _config = config;
    }

    public string Name => AdapterName;

    public AppMetricaConfig Config => _config;

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        if (_config.SendEvents)
        {
            AppMetrica.Instance.ReportEvent(eventName, parameters);
        }
    }

    public void ReportAdRevenue(AnalyticsAdRevenue adRevenue)
    {
        ArgumentNullException.ThrowIfNull(adRevenue);
        // Tested before Instance is read, so a switched-off adapter works without an activated
        // service.
        if (!_config.SendAdRevenue)
        {
            return;
        }

        AppMetrica.Instance.ReportAdRevenue(new AppMetricaAdRevenue(adRevenue.Revenue, adRevenue.IsoCurrencyCode)
        {
            AdNetwork = adRevenue.AdNetwork,
            AdUnitId = adRevenue.AdUnitId,
            AdPlacementId = adRevenue.AdPlacementId,
            Precision = adRevenue.Precision,
        });
    }

    public async Promise<string> RequestUserId()
    {
        try
        {
            // Awaited inside the try so that later failures are caught too, as is a service not
            // yet activated. An error the service reports itself arrives as an empty id, without
            // this log line.
            return await AppMetricaIdRequest.Execute();
        }
        catch (Exception)
        {
            Log.Error("App metrica id request error");
            return string.Empty;
        }
    }
}
