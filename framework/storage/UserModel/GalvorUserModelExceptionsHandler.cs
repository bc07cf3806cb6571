namespace Galvor.Storage.UserModel;

/// <summary>Where the errors of record saves and loads are reported, after they are logged.</summary>
public static class GalvorUserModelExceptionsHandler
{
    // A field-like event adds and removes its handlers by compare-and-swap, so subscribing is safe from any thread.
    public static event Action<GalvorUserModelExceptionArgs>? exception;

    /// <summary>Calls the handlers in subscription order; nothing when there are none.</summary>
    public static void ReportException(GalvorUserModelExceptionArgs e) => exception?.Invoke(e);
}
