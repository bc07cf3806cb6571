using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Base;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.FinishRound;

/// <summary>Between two rounds: the end-of-round sound, a short pause, then a word of praise.</summary>
public sealed class FinishRoundScenario : BaseFinishRoundScenario
{
    private float _timeout = 0.5f;
    private FinishRoundSoundsService? _soundsService;
    private ITaskSpeaker? _taskSpeaker;

    /// <summary>Seconds of game time between the sound and the praise.</summary>
    public float Timeout
    {
        get => _timeout;
        set => _timeout = value;
    }

    [Inject]
    public void Inject(FinishRoundSoundsService soundsService, ITaskSpeaker taskSpeaker)
    {
        _soundsService = soundsService;
        _taskSpeaker = taskSpeaker;
    }

    public override async Promise Finish()
    {
        var (sounds, speaker) = _soundsService is not null && _taskSpeaker is not null
            ? (_soundsService, _taskSpeaker)
            : throw new InvalidOperationException($"The end-of-round step '{Name}' was not injected with its sounds and the task speaker.");
        sounds.PlayEndRound();
        await Timeline.Delay(_timeout);
        await speaker.SayPraise();
    }
}
