using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite;

/// <summary>A name set in the scene for a letter or figure.</summary>
public sealed class WriteTargetName : Behaviour
{
    public new string Name { get; set; } = "";
}
