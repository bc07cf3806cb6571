using EduTumbli.GameCore.Speech;
using Galvor.Audio;
using Galvor.Scenarios.Base;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>An exit menu that silences the guiding voice when its question is answered, and every sound on a leave.</summary>
public abstract class SpeakingExitMenu : BaseExitMenu
{
    private ITaskSpeaker? _taskSpeaker;
    private GalvorAudio? _galvorAudio;

    protected ITaskSpeaker TaskSpeaker =>
        _taskSpeaker ?? throw new InvalidOperationException($"The exit menu '{Name}' was not injected with the task speaker.");

    [Inject]
    public void Inject(ITaskSpeaker taskSpeaker, GalvorAudio galvorAudio)
    {
        _taskSpeaker = taskSpeaker;
        _galvorAudio = galvorAudio;
    }

    /// <summary>Stops the voice and the effects: nothing of the scene being left goes on sounding.</summary>
    protected void StopSounds()
    {
        _galvorAudio?.StopVoiceChannel();
        _galvorAudio?.StopFxChannel();
    }
}
