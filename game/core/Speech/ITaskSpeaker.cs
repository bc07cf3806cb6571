using Galvor.Core.Asyncs;

namespace EduTumbli.GameCore.Speech;

/// <summary>
/// The one voice that guides the child: every line is a prerecorded clip on the voice channel. The
/// newest line cuts off the one being said; optional lines give way to a busy channel. Each
/// promise completes when its line has ended.
/// </summary>
public interface ITaskSpeaker
{
    void SetGameSettings(TaskSpeakerGameSettings gameSettings);

    /// <summary>Silences the voice channel and clears the voice lock.</summary>
    void Mute();

    Promise SayTask();

    Promise SayTaskWithLetter(string letter);

    Promise SayTaskWithWord(string word);

    Promise SayFinish();

    Promise SayFinishWithLetter(string letter);

    Promise SayFinishWithWord(string word);

    Promise SayWord(string word);

    /// <summary>The game's own hint, only while the voice channel is free.</summary>
    Promise SaySpecialHint();

    Promise SayHint();

    /// <summary>The next praise, at most once per the praise time-out of game time.</summary>
    Promise SayMinigamePraise(bool delayed = true);

    Promise SayPraise();

    Promise SayLeaving();

    /// <summary>Starts the notice of a reward not earned yet, only while the voice channel is free; returns at once.</summary>
    void SayUnavailableGift();

    Promise SayNoGiftsLeft();

    Promise SayLocalPushes();

    /// <summary>The letter through the audio map: its sound or its name, only while the voice channel is free.</summary>
    Promise SayLetter(string letter);
}
