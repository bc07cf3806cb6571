using Tumbli.Engine.Core;

namespace Tumbli.Characters;

/// <summary>Binds the scene's character into something of the scene (a timeline, a draw order).</summary>
public abstract class CharacterSetter : Behaviour
{
    public abstract void Init(CharacterContainer container);
}
