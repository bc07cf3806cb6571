using EduTumbli.EduGames.Eggs.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>An egg of the eggs-with-the-letter scene: the place it sits on.</summary>
public sealed class EggSymbolSettings : EggSettings
{
    public Transform? TargetTransform { get; init; }
}
