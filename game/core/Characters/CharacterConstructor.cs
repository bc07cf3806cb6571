using Tumbli.Engine.Core;

namespace Tumbli.Characters;

/// <summary>How a game makes its own character (the runner games derive theirs).</summary>
public abstract class CharacterConstructor : Behaviour
{
    public abstract Character Instantiate();
}
