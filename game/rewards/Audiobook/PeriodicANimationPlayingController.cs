using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.AudioBook;

/// <summary>A figure that now and then (1 s to 3 s) plays one of its gestures, picked at random, on its own animator.</summary>
public sealed class PeriodicANimationPlayingController : Behaviour
{
    private Animator? _animator;

    public float PeriodMin { get; set; } = 1f;

    public float PeriodMax { get; set; } = 3f;

    /// <summary>The animator's triggers, one a gesture.</summary>
    public List<string> Triggers { get; } = ["action1", "action2"];

    /// <summary>The wait before a gesture; a random value in the range unless a test sets it.</summary>
    public Func<float, float, float> Random { get; set; } = RandomRange.Between;

    /// <summary>The gesture's index, from 0 up to the count given (not included); random unless a test sets it.</summary>
    public Func<int, int> Pick { get; set; } = System.Random.Shared.Next;

    /// <summary>The triggers fired, in order.</summary>
    public List<string> Fired { get; } = [];

    protected override void OnStart()
    {
        TryGetComponent(out _animator);
        SceneObject.Promise(Loop, PromiseMode.Single);
    }

    private async Promise Loop()
    {
        while (true)
        {
            await Timeline.Delay(Random(PeriodMin, PeriodMax));
            if (Triggers.Count > 0)
            {
                var trigger = Triggers[Pick(Triggers.Count)];
                Fired.Add(trigger);
                _animator?.SetTrigger(trigger);
            }
        }
    }
}
