using Galvor.Core.Asyncs;

namespace Galvor.Analytics.YandexAppMetrica;

/// <summary>One request of the device id; an error reported by the service gives the empty text.</summary>
public sealed class AppMetricaIdRequest
{
    private readonly PromiseCompletionSource<string> _appMetricaIdSource = new();
    private bool _answered;

    public static async Promise<string> Execute()
    {
        var request = new AppMetricaIdRequest();
        AppMetrica.Instance.RequestAppMetricaDeviceID(request.AppMetricaCallback);
        return await request._appMetricaIdSource.promise;
    }

    public void AppMetricaCallback(string? id, AppMetricaRequestError? error)
    {
        if (_answered)
        {
            return;
        }

        _answered = true;
        _appMetricaIdSource.SetResult(error is null ? id ?? string.Empty : string.Empty);
    }
}
