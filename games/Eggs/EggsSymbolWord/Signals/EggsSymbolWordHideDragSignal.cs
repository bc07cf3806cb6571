namespace EduTumbli.EduGames.Eggs.EggsSymbolWord.Signals;

/// <summary>The right egg's glide has reached its cut-off: the other answers go.</summary>
public sealed class EggsSymbolWordHideDragSignal
{
}
