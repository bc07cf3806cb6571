namespace Galvor.Game.LearnWrite.WriteTarget;

/// <summary>The letter's model; the presenter keeps nothing in it.</summary>
public sealed class WriteTargetModel
{
}
