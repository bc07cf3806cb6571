using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;

namespace EduTumbli.GameCore.Speech;

/// <summary>
/// The lines of one mini-game scene: its task, the line when the task is done and its own hint.
/// Their clips load in later frames; <see cref="Loaded"/> ends once every one has arrived (or is
/// known to be missing), so a line asked for in the scene's first frame is said, not skipped.
/// </summary>
[Serializable]
public sealed class TaskSpeakerGameSettings
{
    private AudioClip? _taskClip;
    private AudioClip? _taskEndClip;
    private AudioClip? _specialHintClip;
    private Promise? _loading;

    /// <summary>Ends once the clips have arrived; at once for lines made without a load.</summary>
    public Promise Loaded => _loading ??= Complete(new Promise());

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

    /// <summary>Marks the clips as on their way; <see cref="Arrived"/> ends the wait.</summary>
    internal void StartLoading() => _loading = new Promise();

    internal void Arrived() => Complete(_loading);

    private static Promise Complete(Promise? loading)
    {
        if (loading is not null && !loading.GetAwaiter().IsCompleted)
        {
            loading.SetResult();
        }

        return loading!;
    }
}
