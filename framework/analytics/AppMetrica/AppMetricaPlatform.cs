/*
 * Selects which AppMetricaConfig applies; the desktop build runs as None.
 */
namespace Galvor.Analytics.YandexAppMetrica;

public enum AppMetricaPlatform
{
    None = 0,
    Ios = 1,
    Android = 2,
}
