using Tumbli.Engine.Audio;

namespace EduTumbli.GameCore.Speech;

/// <summary>The speaker's own lines, shared by every game, and the timing of the praise games ask for.</summary>
[Serializable]
public sealed class TaskSpeakerCommonSettings
{
    private List<AudioClip?> _praiseClips = [];
    private List<AudioClip?> _hintClips = [];
    private AudioClip? _leavingClip;
    private AudioClip? _unvailiableGiftClip;
    private AudioClip? _noGiftsLeftClip;
    private AudioClip? _localPushesClip;
    private float _minigamesPraiseTimeout = 10f;
    private float _minigamesPraiseStartDelay = 0.4f;

    /// <summary>Praise lines, said in turn.</summary>
    public List<AudioClip?> PraiseClips
    {
        get => _praiseClips;
        set => _praiseClips = value ?? [];
    }

    /// <summary>General hint lines, said in turn.</summary>
    public List<AudioClip?> HintClips
    {
        get => _hintClips;
        set => _hintClips = value ?? [];
    }

    public AudioClip? LeavingClip
    {
        get => _leavingClip;
        set => _leavingClip = value;
    }

    public AudioClip? UnvailiableGiftClip
    {
        get => _unvailiableGiftClip;
        set => _unvailiableGiftClip = value;
    }

    public AudioClip? NoGiftsLeftClip
    {
        get => _noGiftsLeftClip;
        set => _noGiftsLeftClip = value;
    }

    public AudioClip? LocalPushesClip
    {
        get => _localPushesClip;
        set => _localPushesClip = value;
    }

    /// <summary>The least game time, in seconds, between two praises a game asks for.</summary>
    public float MinigamesPraiseTimeout
    {
        get => _minigamesPraiseTimeout;
        set => _minigamesPraiseTimeout = value;
    }

    /// <summary>The wait, in seconds, before a delayed praise.</summary>
    public float MinigamesPraiseStartDelay
    {
        get => _minigamesPraiseStartDelay;
        set => _minigamesPraiseStartDelay = value;
    }
}
