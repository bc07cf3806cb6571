using EduTumbli.EduGames.Shared.Characters;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>A skin's character place, which also has the character answer the child's drops and stand still for the finale.</summary>
public sealed class CharacterAnimationController : CharacterPlace
{
    public void RightReaction() => Character?.PlayYes();

    public void WrongReaction() => Character?.PlayNo();

    /// <summary>The finale's stillness: eyes kept open, the body no longer simulated.</summary>
    public void Disable()
    {
        Character?.DisableEyes();
        Character?.DisablePhysics();
    }
}
