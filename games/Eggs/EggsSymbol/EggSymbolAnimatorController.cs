using EduTumbli.EduGames.Eggs.Core.Animations;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>The motion of an egg that bears a letter: the common spring back, nothing more.</summary>
public sealed class EggSymbolAnimatorController : EggAnimatorController
{
}
