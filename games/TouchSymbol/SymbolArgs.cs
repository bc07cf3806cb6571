namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>What a card is made with: whether it bears the target, its letter and its background picture's address.</summary>
public readonly record struct SymbolArgs(bool IsCorrect, string SymbolLiteral, string Background);
