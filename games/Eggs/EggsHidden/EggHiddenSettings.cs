using EduTumbli.EduGames.Eggs.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>A hidden egg: the place it hides at.</summary>
public sealed class EggHiddenSettings : EggSettings
{
    public Transform? TargetTransform { get; init; }
}
