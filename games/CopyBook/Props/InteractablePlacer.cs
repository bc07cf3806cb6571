using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>A marker left on figure templates where props were placed; it does nothing while a round runs.</summary>
public sealed class InteractablePlacer : Behaviour
{
}
