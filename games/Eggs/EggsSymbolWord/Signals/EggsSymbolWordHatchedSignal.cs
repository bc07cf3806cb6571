namespace EduTumbli.EduGames.Eggs.EggsSymbolWord.Signals;

/// <summary>An egg of the word has hatched.</summary>
public sealed class EggsSymbolWordHatchedSignal
{
}
