namespace Tumbli.Characters;

/// <summary>Who drives an animator of the character: a cut-scene timeline, or its own state machine.</summary>
public enum CharacterAnimatorMode
{
    None = 0,
    CutScene = 1,
    Runtime = 2,
}
