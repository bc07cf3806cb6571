namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle;

/// <summary>Turns a round's theme key into the theme's templates.</summary>
public interface ITapSymbolTypeProvider
{
    /// <exception cref="ArgumentException">No theme of that key, letter case aside.</exception>
    TapSymbolType GetTypePrefabs(string type);
}
