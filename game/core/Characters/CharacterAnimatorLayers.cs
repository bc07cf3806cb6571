namespace Tumbli.Characters;

/// <summary>The character's animators, as bits of a mask.</summary>
[Flags]
public enum CharacterAnimatorLayers
{
    None = 0,
    Body = 1,
    Mouth = 2,
    Eyes = 4,
}
