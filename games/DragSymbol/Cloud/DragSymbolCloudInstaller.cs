namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Binds the cloud scene's settings.</summary>
public sealed class DragSymbolCloudInstaller(string sceneName, DragSymbolSettings settings, DragSymbolCloudSettings cloudSettings)
    : DragSymbolInstallerBase<DragSymbolCloudSettings>(sceneName, settings, cloudSettings);
