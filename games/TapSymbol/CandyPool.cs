using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>The candies on and off screen: ten made up front, at most thirty kept idle.</summary>
public sealed class CandyPool : MemoryPool<CandyInitParameters, Candy>
{
    public const int InitialSize = 10;
    public new const int MaxSize = 30;
}
