namespace Galvor.Backend;

public sealed record BackendAppConfigData(string ApiUrl, string AppId, string AppSecret, int RequestsTimeout) : IBackendAppConfig
{
    /// <summary>Leaves the secret out, so the record can never carry it into a log line.</summary>
    public override string ToString() => $"{nameof(BackendAppConfigData)} {{ ApiUrl = {ApiUrl}, AppId = {AppId}, RequestsTimeout = {RequestsTimeout} }}";
}
