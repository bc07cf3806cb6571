/*
 * Pairs a platform with two send switches, both on by default and fixed at construction.
 * AppMetricaEventAdapterConfig uses the first entry for the wanted platform, and AppMetricaAdapter
 * checks the switches before sending.
 */
namespace Galvor.Analytics.YandexAppMetrica;

/// <summary>What the adapter sends on one platform.</summary>
[Serializable]
public sealed class AppMetricaConfig
{
    private readonly AppMetricaPlatform _platform;
    private readonly bool _sendEvents;
    private readonly bool _sendAdRevenue;

    public AppMetricaConfig(AppMetricaPlatform platform, bool sendEvents = true, bool sendAdRevenue = true)
    {
        _platform = platform;
        _sendEvents = sendEvents;
        _sendAdRevenue = sendAdRevenue;
    }

    public AppMetricaPlatform Platform => _platform;

    public bool SendEvents => _sendEvents;

    public bool SendAdRevenue => _sendAdRevenue;
}
