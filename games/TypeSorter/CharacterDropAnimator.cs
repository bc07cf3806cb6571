using EduTumbli.Theatre;
using Tumbli.Characters;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// A zone whose reactions are the character's (the edible variant, where the character is on stage
/// from the start): it nods at a picture landing in its zone and shakes its head at the other kind
/// let go over it. Without a character, set by the scenario, it does nothing.
/// </summary>
public sealed class CharacterDropAnimator : DropAnimatorBase
{
    public CharacterAnimator? CharacterAnimator { get; set; }

    public string DropState { get; set; } = CharacterAnimations.Yes;

    public string WrongState { get; set; } = CharacterAnimations.No;

    protected override void OnDrop(DropFinishSignal signal) => CharacterAnimator?.PlayState(DropState);

    protected override void OnWrong(WrongSignal signal) => CharacterAnimator?.PlayState(WrongState);
}
