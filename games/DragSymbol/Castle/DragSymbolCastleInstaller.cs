namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Binds the castle scene's settings.</summary>
public sealed class DragSymbolCastleInstaller(string sceneName, DragSymbolSettings settings, DragSymbolCastleSettings castleSettings)
    : DragSymbolInstallerBase<DragSymbolCastleSettings>(sceneName, settings, castleSettings);
