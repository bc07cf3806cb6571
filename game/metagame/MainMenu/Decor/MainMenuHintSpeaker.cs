using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// Says a hint now and then while the child stays in the menu, the pauses taken in turn from
/// <see cref="Delays"/>. The turn is never reset: after a stop the hints go on with the next
/// pause of the cycle, so a child who keeps opening the settings does not hear the first one again.
/// </summary>
public sealed class MainMenuHintSpeaker : Behaviour, IHintSpeaker
{
    private int[] _delays = [20, 30];
    private ITaskSpeaker? _taskSpeaker;
    private int _index;

    /// <summary>Whole seconds; at least one.</summary>
    public int[] Delays
    {
        get => _delays;
        set => _delays = value is { Length: > 0 } ? value : throw new ArgumentException("The hint delays need at least one value.", nameof(value));
    }

    [Inject]
    public void Inject(ITaskSpeaker taskSpeaker) => _taskSpeaker = taskSpeaker;

    public void PlayHint() => SceneObject.Promise(SayHintPromise, PromiseMode.Single);

    public void StopHints() => SceneObject.CancelPromise(SayHintPromise);

    private async Promise SayHintPromise()
    {
        while (true)
        {
            var delay = _delays[_index % _delays.Length];
            _index++;
            await Timeline.Delay(delay);
            _taskSpeaker?.SayHint().Forget();
        }
    }
}
