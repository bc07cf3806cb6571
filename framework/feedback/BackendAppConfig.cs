namespace Galvor.Backend;

/// <summary>The backend settings as an asset; the start-up service takes the same values from the private configuration.</summary>
public sealed class BackendAppConfig : IBackendAppConfig
{
    private string _apiUrl = string.Empty;
    private string _appId = string.Empty;
    private string _appSecret = string.Empty;
    private int _requestsTimeout = 5;

    public string ApiUrl => _apiUrl;

    public string AppId => _appId;

    public string AppSecret => _appSecret;

    public int RequestsTimeout => _requestsTimeout;

    public void SetValues(string apiUrl, string appId, string appSecret, int requestsTimeout)
    {
        _apiUrl = apiUrl;
        _appId = appId;
        _appSecret = appSecret;
        _requestsTimeout = requestsTimeout;
    }
}
