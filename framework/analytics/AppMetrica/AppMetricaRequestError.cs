/*
 * Qualifies a failed device id request; null stands for success.
 */
namespace Galvor.Analytics.YandexAppMetrica;

public enum AppMetricaRequestError
{
    Unknown = 0,
    NetworkError = 1,
    InvalidResponse = 2,
}
