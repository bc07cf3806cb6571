using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.ColorSorter.Controllers;

/// <summary>The celebration's walk: characters drawn at random walk to the places, one each, and jump when they are there.</summary>
public sealed class FinalCharacterAnimationController : Behaviour
{
    public List<Animator> Characters { get; set; } = [];

    public List<Transform> Targets { get; set; } = [];

    public float MoveTime { get; set; } = 2f;

    public string WalkTrigger { get; set; } = "walk";

    public string JumpTrigger { get; set; } = "jump";

    public async Promise PlayFinalCharacterAnimation()
    {
        Characters.Shuffle();
        var places = Math.Min(Targets.Count, Characters.Count);
        for (var i = 0; i < places; i++)
        {
            MoveTo(Characters[i], Targets[i]);
        }

        await Timeline.Delay(MoveTime);
        for (var i = 0; i < places; i++)
        {
            Jump(Characters[i]);
        }
    }

    /// <summary>The character walks to the place's origin in a straight line and becomes its child on the way.</summary>
    public void MoveTo(Animator character, Transform target)
    {
        ArgumentNullException.ThrowIfNull(character);
        ArgumentNullException.ThrowIfNull(target);
        character.SetTrigger(WalkTrigger);
        character.Transform.SetParent(target, worldPositionStays: true);
        character.Transform.DoMove(target.Position, MoveTime).SetEase(Ease.Linear).SetLink(character.SceneObject);
    }

    public void Jump(Animator character)
    {
        ArgumentNullException.ThrowIfNull(character);
        character.SetTrigger(JumpTrigger);
    }
}
