using EduTumbli.EduGames.Eggs.Core;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>An egg of the missing-letter scene: whether it is the word's empty slot.</summary>
public sealed class EggSymbolWordSettings : EggSettings
{
    public bool IsTargetDrop { get; init; }
}
