/*
 * Counts idle time in OnUpdate and, once it passes NonActionHintTime, starts Bounce, which punches
 * the slots in list order with a pause after each. The timer runs only between Enable and Disable,
 * and each spawned accessory resets it while being dragged, if its spawner knows this bouncer.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The idle hint of the dressing scene: after a while without a drag the slots punch one after another.</summary>
public sealed class AccessoryBouncer : Behaviour, IUpdate
{
    private float _timeFromLastAction;
    private bool _enabled;

    public IReadOnlyList<Transform> AccessorySpawners { get; set; } = [];

    public float NonActionHintTime { get; set; } = 3f;

    public float DelayBetweenBounces { get; set; } = 2f;

    public float PunchPower { get; set; } = 0.3f;

    public float PunchTime { get; set; } = 0.5f;

    public int PunchVibrato { get; set; } = 3;

    public void Enable() => _enabled = true;

    /// <summary>
    /// Also cancels a round in progress, but keeps the idle time counted so far.
    /// </summary>
    public void Disable()
    {
        _enabled = false;
        SceneObject.CancelPromise(Bounce);
    }

    public void ResetIdleTimer() => _timeFromLastAction = 0f;

    public void OnUpdate()
    {
        if (!_enabled)
        {
            return;
        }

        _timeFromLastAction += Host.Time.DeltaTime;
        if (_timeFromLastAction > NonActionHintTime)
        {
            // Restarts the count as the round begins. With the default times, two slots take 4
            // seconds, so the next request comes after 3, during the round.
            _timeFromLastAction = 0f;
            SceneObject.Promise(Bounce, PromiseMode.Single);
        }
    }

    private async Promise Bounce()
    {
        foreach (var slot in AccessorySpawners)
        {
            _ = slot.DoPunchScale(Vector3.One * PunchPower, PunchTime, PunchVibrato, 1f);
            await Timeline.Delay(DelayBetweenBounces);
        }
    }
}
