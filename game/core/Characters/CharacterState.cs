/*
 * Values for Character's State property, which starts at None, the zero default.
 */
namespace Tumbli.Characters;

public enum CharacterState
{
    None = 0,
    Idle = 1,
    Walk = 2,
    Run = 3,
    Jump = 4,
}
