namespace Galvor.Auth;

/// <summary>A provider and an account id, written as "provider:id".</summary>
[Serializable]
public sealed class UserAuthProfile
{
    public string Provider = string.Empty;
    public string Id = string.Empty;

    public string FormatWithProvider() => Provider + ":" + Id;

    /// <summary>Splits at the first ":"; a text without one is an id with no provider.</summary>
    public static UserAuthProfile Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split(':', 2);
        return parts.Length == 2
            ? new UserAuthProfile { Provider = parts[0], Id = parts[1] }
            : new UserAuthProfile { Id = parts[0] };
    }
}
