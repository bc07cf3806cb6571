namespace Galvor.Auth.YandexId;

/// <summary>The plug-in's answer; one with an <see cref="Error"/> (even an empty one) is a failure.</summary>
public sealed class YandexIdAuthResult
{
    public YandexIdAuthResult(string? token, string? error)
    {
        Token = token;
        Error = error;
    }

    public string? Token { get; }

    public string? Error { get; }

    public bool IsFailure => Error is not null;

    public override string ToString() => IsFailure ? "YandexIdAuthResult(failed)" : "YandexIdAuthResult(token)";
}
