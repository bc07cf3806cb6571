namespace Galvor.Auth.YandexId.Api;

/// <summary>The identity service's answer; only <see cref="id"/> and <see cref="default_email"/> are used.</summary>
[Serializable]
public sealed class GetInfoResponse
{
    public string id = string.Empty;
    public string login = string.Empty;
    public string client_id = string.Empty;
    public string default_email = string.Empty;
    public string[] emails = [];
    public string psuid = string.Empty;

    public override string ToString() => "GetInfoResponse";
}
