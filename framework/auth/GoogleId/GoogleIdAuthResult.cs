namespace Galvor.Auth.GoogleId;

/// <summary>The plug-in's answer; one with an <see cref="Error"/> (even an empty one) is a failure.</summary>
public sealed class GoogleIdAuthResult
{
    public GoogleIdAuthResult(string? id, string? email, string? token, string? error)
    {
        Id = id;
        Email = email;
        Token = token;
        Error = error;
    }

    public string? Id { get; }

    public string? Email { get; }

    public string? Token { get; }

    public string? Error { get; }

    public bool IsFailure => Error is not null;

    public override string ToString() => IsFailure ? "GoogleIdAuthResult(failed)" : "GoogleIdAuthResult(signed in)";
}
