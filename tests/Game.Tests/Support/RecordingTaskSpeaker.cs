/*
 * Records spoken lines by method name and lets a test decide when a line ends. Methods that return
 * a promise go through Say, which logs the name and returns either a finished promise or the
 * pending one that Hold stored. Hold has to come before the line is asked for, and Release then
 * ends it.
 */
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;

namespace Tumbli.Game.Tests.Support;

/// <summary>A task speaker that writes the name of every line asked for; each line ends at once unless it is held.</summary>
public sealed class RecordingTaskSpeaker : ITaskSpeaker
{
    /// <summary>
    /// Keyed by method name, such as "SayLetter". The letter or word passed in is neither part of
    /// the key nor recorded, so a hold covers that method for any argument.
    /// </summary>
    private readonly Dictionary<string, PromiseCompletionSource> _held = new(StringComparer.Ordinal);

    public List<string> Calls { get; } = [];

    /// <summary>Makes the line of that name wait until <see cref="Release"/>.</summary>
    public void Hold(string line) => _held[line] = new PromiseCompletionSource();

    /// <summary>
    /// The entry is removed before its promise completes, so a later request for the line ends at
    /// once. A name that is not held is ignored.
    /// </summary>
    public void Release(string line)
    {
        if (_held.Remove(line, out var source))
        {
            source.SetResult();
        }
    }

    public void SetGameSettings(TaskSpeakerGameSettings gameSettings) => Calls.Add(nameof(SetGameSettings));

    public void Mute() => Calls.Add(nameof(Mute));

    public Promise SayTask() => Say(nameof(SayTask));

    public Promise SayTaskWithLetter(string letter) => Say(nameof(SayTaskWithLetter));

    public Promise SayTaskWithWord(string word) => Say(nameof(SayTaskWithWord));

    public Promise SayFinish() => Say(nameof(SayFinish));

    public Promise SayFinishWithLetter(string letter) => Say(nameof(SayFinishWithLetter));

    public Promise SayFinishWithWord(string word) => Say(nameof(SayFinishWithWord));

    public Promise SayWord(string word) => Say(nameof(SayWord));

    public Promise SaySpecialHint() => Say(nameof(SaySpecialHint));

    public Promise SayHint() => Say(nameof(SayHint));

    public Promise SayMinigamePraise(bool delayed = true) => Say(nameof(SayMinigamePraise));

    public Promise SayPraise() => Say(nameof(SayPraise));

    public Promise SayLeaving() => Say(nameof(SayLeaving));

    public void SayUnavailableGift() => Calls.Add(nameof(SayUnavailableGift));

    public Promise SayNoGiftsLeft() => Say(nameof(SayNoGiftsLeft));

    public Promise SayLocalPushes() => Say(nameof(SayLocalPushes));

    public Promise SayLetter(string letter) => Say(nameof(SayLetter));

    /// <summary>
    /// The call is logged before any waiting, so a held line shows in Calls while it is still
    /// pending. Requests made during one hold share one promise.
    /// </summary>
    private Promise Say(string line)
    {
        Calls.Add(line);
        if (_held.TryGetValue(line, out var source))
        {
            return source.promise;
        }

        var said = new Promise();
        said.SetResult();
        return said;
    }
}
