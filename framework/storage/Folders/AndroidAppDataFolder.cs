namespace Galvor.Storage;

/// <summary>The app's data folder (the package's data directory on the device).</summary>
public sealed class AndroidAppDataFolder : AndroidFolder
{
    public override string GetPath() => AppDataFolder();
}
