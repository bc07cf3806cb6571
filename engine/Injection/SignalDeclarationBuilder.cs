namespace Tumbli.Engine.Injection;

/// <summary>
/// Sets what firing a declared signal without subscribers does: by default a warning is
/// logged; <see cref="OptionalSubscriber"/> makes it silent, <see cref="RequireSubscriber"/> an error.
/// </summary>
public sealed class SignalDeclarationBuilder
{
    private readonly SignalDeclaration _declaration;

    internal SignalDeclarationBuilder(SignalDeclaration declaration)
    {
        _declaration = declaration;
    }

    /// <summary>The signal may be fired while nobody listens.</summary>
    public SignalDeclarationBuilder OptionalSubscriber()
    {
        _declaration.MissingSubscriber = MissingSubscriberResponse.Ignore;
        return this;
    }

    /// <summary>Firing the signal while nobody listens is an error.</summary>
    public SignalDeclarationBuilder RequireSubscriber()
    {
        _declaration.MissingSubscriber = MissingSubscriberResponse.Throw;
        return this;
    }
}
