using EduTumbli.GameCore.Speech;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The book's note that more stickers come by playing: the voice says the gift is not there yet
/// (only while it is free) and the note pops up. A show within the timeout of the last one does
/// nothing, so a child tapping away hears it once.
/// </summary>
public sealed class GetMoreNote : Behaviour
{
    private ITaskSpeaker? _taskSpeaker;
    private float? _lastShowTime;

    public Animator? Animator { get; set; }

    public string ShowAnimation { get; set; } = "show";

    public float ShowTimeout { get; set; } = 3f;

    /// <summary>How many shows were taken (not the ones within the timeout).</summary>
    public int Shown { get; private set; }

    [Inject]
    public void Inject([Inject(Optional = true)] ITaskSpeaker? taskSpeaker) => _taskSpeaker = taskSpeaker;

    /// <summary>Shows the note and says the phrase, unless the last show was less than the timeout ago in game time.</summary>
    public void Show()
    {
        var now = Host.Time.Time;

        // The first show always counts, however soon after the game's start it comes.
        if (_lastShowTime is { } last && now - last < ShowTimeout)
        {
            return;
        }

        _taskSpeaker?.SayUnavailableGift();
        Animator?.SetTrigger(ShowAnimation);
        _lastShowTime = now;
        Shown++;
    }
}
