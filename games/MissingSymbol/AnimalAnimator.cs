using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>Drives an animal's animator: its reactions by state, its bounces and leaving by trigger, and its walk to the place of honour.</summary>
public sealed class AnimalAnimator : Behaviour
{
    public Animator? Animator { get; set; }

    public string HideTrigger { get; set; } = "Hide";

    public string BounceTrigger { get; set; } = "Bounce";

    public string HeartBounceTrigger { get; set; } = "HeartBounce";

    public string TapState { get; set; } = "Tap";

    public string NoState { get; set; } = "No";

    public string YesState { get; set; } = "Yes";

    public float SelectTime { get; set; } = 1f;

    /// <summary>The cross-fade's length, as a share of the state's length.</summary>
    public float FadeToStateTime { get; set; } = 0.1f;

    public float HideDelay { get; set; } = 1f;

    /// <summary>Where the chosen animal walks to.</summary>
    public Transform? SelectedPoint { get; set; }

    private Animator Driver => Animator ?? throw new InvalidOperationException($"The animal '{Name}' has no animator.");

    /// <summary>Starts the tap from its beginning, so that each tap replays it.</summary>
    public void Tap() => Driver.CrossFade(TapState, FadeToStateTime, -1, 0f);

    public void Wrong() => Driver.CrossFade(NoState, FadeToStateTime, -1);

    public void Right() => Driver.CrossFade(YesState, FadeToStateTime, -1);

    public void Bounce() => Driver.SetTrigger(BounceTrigger);

    public void HeartBounce() => Driver.SetTrigger(HeartBounceTrigger);

    public async Promise Hide()
    {
        Driver.SetTrigger(HideTrigger);
        await Timeline.Delay(HideDelay);
    }

    public async Promise Select()
    {
        var point = SelectedPoint ?? throw new InvalidOperationException($"The animal '{Name}' has no place to walk to.");
        await Transform.DoMove(point.Position, SelectTime).ToPromise();
    }
}
