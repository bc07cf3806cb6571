namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>A word and the address of its picture.</summary>
public readonly record struct NamedImage(string Name, string Image);
