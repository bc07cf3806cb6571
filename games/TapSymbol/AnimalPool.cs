using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>The walking animals: five made up front, at most ten kept idle.</summary>
public sealed class AnimalPool : MemoryPool<AnimalInitParameters, Animal>
{
    public const int InitialSize = 5;
    public new const int MaxSize = 10;
}
