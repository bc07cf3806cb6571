namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Binds the train scene's settings.</summary>
public sealed class DragSymbolTrainInstaller(string sceneName, DragSymbolSettings settings, DragSymbolTrainSettings trainSettings)
    : DragSymbolInstallerBase<DragSymbolTrainSettings>(sceneName, settings, trainSettings);
