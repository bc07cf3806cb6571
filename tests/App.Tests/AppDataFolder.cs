using Galvor.Core;

namespace Tumbli.App.Tests;

/// <summary>
/// The data folder of one test's runs of the app. The app installs the storage layer's
/// process-wide state when it is made; disposing this resets that state and removes the folder,
/// so that nothing the test stored reaches the next one.
/// </summary>
public sealed class AppDataFolder : IDisposable
{
    private readonly TempFolder _folder = new();

    public string Path => _folder.Path;

    public void Dispose()
    {
        ProcessStatics.Reset();
        _folder.Dispose();
    }
}
