using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CatchSymbol;

/// <summary>Holds the character who takes the ride; the ride moves this object, and with it whatever it carries.</summary>
public sealed class CatchSymbolCharacter : Behaviour
{
    public Transform? CharacterInstance { get; private set; }

    public Transform? Template { get; set; }

    public void Init() => CharacterInstance = Template ?? throw new InvalidOperationException("CatchSymbol: the scene has no character.");
}
