/*
 * Plays a chapter's reading and keeps the seek bar, the picture and the buttons in step with it.
 * The owner calls Init, then SetState, which hooks up either the bar and play button or the lock
 * button; nothing sounds until SetClip has given a clip. A tap goes through OnPlayClick to Play or
 * SwitchPause, then OnUpdate moves the knob and raises Complete when the source has stopped.
 * Dragging the knob pauses a playing chapter, moves source and picture along, and resumes on
 * release. All these paths share the playing, paused and scrolling flags.
 */
using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;
using Tumbli.MetaGame.RewardsMenu;

namespace EduTumbli.AudioBook;

/// <summary>
/// One chapter's player: the play and pause button, the seek bar, the title, and the lock of a
/// chapter not earned yet. The picture behind follows what it plays. When its reading ends it goes
/// back to the start and says so (<see cref="Complete"/>).
/// </summary>
public sealed class AudioPlayer : Behaviour, IUpdate
{
    private AudioClip? _clip;
    private AudiobookItem? _item;
    /// <summary>
    /// Never true together with _isPaused: playing is (true, false), paused (false, true), stopped
    /// or finished (false, false).
    /// </summary>
    private bool _isPlaying;
    private bool _isPaused;
    private bool _isScrolling;
    private AudioPlayerState _state;

    public event Action<AudioPlayer>? PlayButtonClick;

    public event Action<AudioPlayer>? Complete;

    public ScrollBar? ScrollBar { get; set; }

    public AudioPlayerButton? PlayButton { get; set; }

    public AudioPlayerButton? LockButton { get; set; }

    public SceneObject? PlayButtonControl { get; set; }

    public SceneObject? PlayButtonPlayControl { get; set; }

    public SceneObject? PlayButtonPauseControl { get; set; }

    public SceneObject? LockControl { get; set; }

    public SceneObject? BackgroundLockedControl { get; set; }

    public SceneObject? BackgroundOpenControl { get; set; }

    public AudioSource? AudioSource { get; set; }

    public TextRenderer? ChapterName { get; set; }

    public SceneAnimationController? SceneAnimationController { get; set; }

    public ILockedRewardNotification? LockedRewardNotification { get; set; }

    public AudioPlayerState State => _state;

    public AudiobookItem? Item => _item;

    public bool IsPlaying => _isPlaying;

    public bool IsPaused => _isPaused;

    public bool HasClip => _clip is not null;

    public float Position => ScrollBar?.Position ?? 0f;

    public float Time => AudioSource?.Time ?? 0f;

    /// <summary>
    /// Leaves the bar visible but not draggable; Play is what first makes it interactive.
    /// </summary>
    public void Init(AudiobookItem item, string chapterName)
    {
        _item = item ?? throw new ArgumentNullException(nameof(item));
        SetButtonPause(false);
        ScrollBar?.Enable(true);
        ScrollBar?.SetInteractive(false);
        if (ChapterName is { } text)
        {
            text.Text = chapterName;
        }
    }

    /// <summary>
    /// Opened and Active look and behave alike here; the scenario tells them apart, leading on only
    /// to an Opened chapter.
    /// </summary>
    public void SetState(AudioPlayerState state)
    {
        _state = state;
        ScrollBar?.SetPosition(0f);
        if (state == AudioPlayerState.Closed)
        {
            Disable();
        }
        else
        {
            Enable();
        }
    }

    /// <summary>
    /// Null marks a reading that is missing: Play and OnPlayClick then do nothing.
    /// </summary>
    public void SetClip(AudioClip? clip) => _clip = clip;

    /// <summary>
    /// Starts from the knob, not from the source's own time: at Position 0.25 a 60 s clip starts at
    /// 15 s. PlayButtonClick is not raised, so a caller must itself stop the other chapters.
    /// </summary>
    public void Play()
    {
        if (_clip is not { } clip || AudioSource is not { } source)
        {
            return;
        }

        (_isScrolling, _isPaused, _isPlaying) = (false, false, true);
        source.Stop();
        source.Clip = clip;
        source.Time = clip.Length * Math.Clamp(Position, 0f, 1f);
        source.Play();
        ScrollBar?.SetInteractive(true);
        // Must precede SetTime, which adds this start to the reading's time: with a start of 24,
        // second 5 of the reading shows the picture at 29.
        SceneAnimationController?.SetTimeline(_item?.TimelineStart ?? 0f);
        SceneAnimationController?.SetTime(source.Time, play: true);
        SetButtonPause(true);
    }

    /// <summary>
    /// Clearing the paused and scrolling flags also keeps the release of a drag in progress from
    /// resuming this chapter.
    /// </summary>
    public void Stop()
    {
        AudioSource?.Stop();
        (_isPlaying, _isPaused, _isScrolling) = (false, false, false);
        ScrollBar?.SetPosition(0f);
        ScrollBar?.SetInteractive(false);
        SetButtonPause(false);
    }

    public void SwitchPause(bool pause)
    {
        (_isPaused, _isPlaying) = (pause, !pause);
        if (AudioSource is { } source)
        {
            if (pause)
            {
                source.Pause();
            }
            else
            {
                // Kept across Play so that the reading resumes where it was paused or dragged to,
                // even if Play moves the time.
                var time = source.Time;
                source.Play();
                source.Time = time;
            }

            SceneAnimationController?.SetTime(source.Time, play: !pause);
        }

        ScrollBar?.SetInteractive(!pause);
        SetButtonPause(!pause);
    }

    public void SetButtonPause(bool pause)
    {
        PlayButtonPauseControl?.SetActive(pause);
        PlayButtonPlayControl?.SetActive(!pause);
    }

    public void OnUpdate()
    {
        // A source silenced by a pause or a drag must not pass for a reading that has ended.
        if (_clip is not { } clip || !_isPlaying || _isScrolling || _isPaused || AudioSource is not { } source)
        {
            return;
        }

        ScrollBar?.SetPosition(clip.Length > 0f ? source.Time / clip.Length : 0f);
        if (!source.IsPlaying)
        {
            // Cleared before Complete, so listeners see a stopped player and the next update does
            // not report the same end again.
            _isPlaying = false;
            ScrollBar?.SetPosition(0f);
            Complete?.Invoke(this);
            SetButtonPause(false);
        }
    }

    /// <summary>The play button: from a stop or a pause it plays (from the knob), while playing it pauses.</summary>
    public void OnPlayClick()
    {
        if (_clip is null)
        {
            return;
        }

        if (!_isPlaying)
        {
            // Raised before the sound starts, so the scenario can stop the other chapters and make
            // this one current.
            PlayButtonClick?.Invoke(this);
            if (_isPaused)
            {
                SwitchPause(false);
            }
            else
            {
                Play();
            }
        }
        else
        {
            SwitchPause(true);
        }
    }

    public void OnLockClick()
    {
        if (_item is { } item)
        {
            LockedRewardNotification?.NotifyLockedReward(RewardType.Audiobooks, item.Id);
        }
    }

    private void Enable()
    {
        if (ScrollBar is { } bar)
        {
            // Removing before adding keeps one subscription when SetState runs again, as from
            // Opened to Active. A doubled click handler would play and pause on the same tap.
            bar.OnScroll -= OnScroll;
            bar.OnScroll += OnScroll;
            bar.OnScrollStart -= OnScrollStart;
            bar.OnScrollStart += OnScrollStart;
            bar.OnScrollEnd -= OnScrollEnd;
            bar.OnScrollEnd += OnScrollEnd;
        }

        if (PlayButton is { } play)
        {
            play.Click -= OnPlayClick;
            play.Click += OnPlayClick;
        }

        if (LockButton is { } locked)
        {
            locked.Click -= OnLockClick;
        }

        BackgroundOpenControl?.SetActive(true);
        PlayButtonControl?.SetActive(true);
        BackgroundLockedControl?.SetActive(false);
        LockControl?.SetActive(false);
        if (AudioSource is { } source)
        {
            source.Time = 0f;
        }

        ScrollBar?.SetPosition(0f);
    }

    private void Disable()
    {
        if (ScrollBar is { } bar)
        {
            bar.OnScroll -= OnScroll;
            bar.OnScrollStart -= OnScrollStart;
            bar.OnScrollEnd -= OnScrollEnd;
        }

        if (PlayButton is { } play)
        {
            play.Click -= OnPlayClick;
        }

        if (LockButton is { } locked)
        {
            locked.Click -= OnLockClick;
            locked.Click += OnLockClick;
        }

        BackgroundLockedControl?.SetActive(true);
        LockControl?.SetActive(true);
        BackgroundOpenControl?.SetActive(false);
        PlayButtonControl?.SetActive(false);
    }

    private void OnScrollStart()
    {
        _isScrolling = true;
        // Pausing clears _isPlaying, which lets OnScroll through. It also makes the bar
        // non-interactive, but the bar checks that only when a drag begins, so this one goes on.
        if (_isPlaying)
        {
            SwitchPause(true);
        }
    }

    private void OnScroll(float value)
    {
        if (_isPlaying || _clip is not { } clip)
        {
            return;
        }

        var t = Math.Clamp(value, 0f, 1f) * clip.Length;
        // At the very end (value 1) the time equals the clip's length, so the source keeps its
        // last time and only the picture moves there.
        if (t < clip.Length && AudioSource is { } source)
        {
            source.Time = t;
        }

        SceneAnimationController?.SetTime(t, play: false);
    }

    private void OnScrollEnd()
    {
        _isScrolling = false;
        // After a finished reading the bar can still be dragged; nothing is paused then, so
        // release starts no sound and the next Play begins at the knob.
        if (_isPaused && !_isPlaying)
        {
            SwitchPause(false);
        }
    }
}
