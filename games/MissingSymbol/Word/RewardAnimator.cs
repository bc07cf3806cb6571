/*
 * Fires an animator trigger for each phase and waits a set time or for the position tween, so a
 * caller can await Show and then Move.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A reward's show and its flight to the progress bar.</summary>
public sealed class RewardAnimator : Behaviour
{
    public Animator? Animator { get; set; }

    public float FlyTime { get; set; } = 1f;

    public float ShowTime { get; set; } = 2f;

    public string ShowTrigger { get; set; } = "Show";

    public string MoveTrigger { get; set; } = "Move";

    public string MoveSpeedFloat { get; set; } = "MoveSpeed";

    public async Promise Show()
    {
        Animator?.SetTrigger(ShowTrigger);
        await Timeline.Delay(ShowTime);
    }

    public async Promise Move(Vector3 destination)
    {
        // Matches the clip's speed to the flight: a FlyTime of 2 gives 0.5, half speed. FlyTime
        // must be above zero.
        Animator?.SetFloat(MoveSpeedFloat, 1f / FlyTime);
        Animator?.SetTrigger(MoveTrigger);
        await Transform.DoMove(destination, FlyTime).ToPromise();
    }
}
