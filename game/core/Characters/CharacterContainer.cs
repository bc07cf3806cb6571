using Tumbli.Engine.Core;

namespace Tumbli.Characters;

/// <summary>The holder of a scene's character, which the scene places with it.</summary>
public sealed class CharacterContainer : Behaviour
{
    public CharacterConstructor? CharacterConstructor { get; set; }

    public Character? Character { get; set; }

    /// <summary>A hook for containers that prepare their character; this one has nothing to do.</summary>
    public void Init()
    {
    }
}
