using Tumbli.Engine.Audio;

namespace EduTumbli.GameCore.Speech;

/// <summary>The lines of one mini-game scene: its task, the line when the task is done and its own hint.</summary>
[Serializable]
public sealed class TaskSpeakerGameSettings
{
    private AudioClip? _taskClip;
    private AudioClip? _taskEndClip;
    private AudioClip? _specialHintClip;

    public AudioClip? TaskClip
    {
        get => _taskClip;
        set => _taskClip = value;
    }

    public AudioClip? TaskEndClip
    {
        get => _taskEndClip;
        set => _taskEndClip = value;
    }

    public AudioClip? SpecialHintClip
    {
        get => _specialHintClip;
        set => _specialHintClip = value;
    }
}
