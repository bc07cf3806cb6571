using EduTumbli.GameCore.AudioMap;
using Galvor.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.Speech;

/// <summary>
/// The speaker of the whole run. A locking line first silences the voice channel, holds the
/// voice lock while it speaks and clears it at its end, or when its promise is terminated. A
/// line that was cut off goes on with its next step under that step's own rule. Hints and praise
/// are said in turn, and the turn carries over from one game to the next.
/// </summary>
public sealed class TaskSpeaker : ITaskSpeaker
{
    private readonly AudioMapService _audioMap;
    private readonly GalvorAudio _galvorAudio;
    private readonly TaskSpeakerCommonSettings _commonSettings;
    private TaskSpeakerGameSettings? _gameSettings;
    private int _lastHintIndex;
    private int _lastPraiseIndex;
    private float _lastPraiseTime;

    public TaskSpeaker(AudioMapService audioMap, GalvorAudio galvorAudio, TaskSpeakerCommonSettings commonSettings)
    {
        _audioMap = audioMap ?? throw new ArgumentNullException(nameof(audioMap));
        _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));
        _commonSettings = commonSettings ?? throw new ArgumentNullException(nameof(commonSettings));
    }

    public void SetGameSettings(TaskSpeakerGameSettings gameSettings) =>
        _gameSettings = gameSettings ?? throw new ArgumentNullException(nameof(gameSettings));

    public void Mute()
    {
        _galvorAudio.StopVoiceChannel();
        _galvorAudio.SetVoiceChannelLocked(false);
    }

    public async Promise SayTask()
    {
        if (GameSettings(nameof(SayTask)) is { } game)
        {
            await game.Loaded;
            await SaySinglePhrase(game.TaskClip);
        }
    }

    public async Promise SayFinish()
    {
        if (GameSettings(nameof(SayFinish)) is { } game)
        {
            await game.Loaded;
            await SaySinglePhrase(game.TaskEndClip);
        }
    }

    public async Promise SayTaskWithLetter(string letter)
    {
        if (GameSettings(nameof(SayTaskWithLetter)) is { } game)
        {
            await game.Loaded;
            await SaySinglePhrase(game.TaskClip);
            await SayLetter(letter);
        }
    }

    public async Promise SayFinishWithLetter(string letter)
    {
        if (GameSettings(nameof(SayFinishWithLetter)) is { } game)
        {
            await game.Loaded;
            await SaySinglePhrase(game.TaskEndClip);
            await SayLetter(letter);
        }
    }

    public Promise SayLetter(string letter) => _audioMap.PlayCharacter(letter);

    public Promise SayWord(string word) => Locking(SayWordLine(word));

    public Promise SayTaskWithWord(string word) => GameSettings(nameof(SayTaskWithWord)) is { } game ? Locking(SayTaskWithWordLine(game, word)) : Done();

    public Promise SayFinishWithWord(string word) => GameSettings(nameof(SayFinishWithWord)) is not null ? Locking(SayFinishWithWordLine(word)) : Done();

    public async Promise SaySpecialHint()
    {
        if (!_galvorAudio.IsVoiceChannelBusy() && GameSettings(nameof(SaySpecialHint)) is { } game)
        {
            await game.Loaded;
            await SaySinglePhrase(game.SpecialHintClip);
        }
    }

    public Promise SayHint() => _commonSettings.HintClips.Count == 0 ? Done() : SaySinglePhrase(NextInTurn(_commonSettings.HintClips, ref _lastHintIndex));

    public Promise SayPraise() => _commonSettings.PraiseClips.Count == 0 ? Done() : SaySinglePhrase(NextInTurn(_commonSettings.PraiseClips, ref _lastPraiseIndex));

    public async Promise SayMinigamePraise(bool delayed = true)
    {
        var now = _galvorAudio.Host.Time.Time;
        if (now <= _lastPraiseTime + _commonSettings.MinigamesPraiseTimeout)
        {
            return;
        }

        // Stamped before the wait, so a second ask during the wait is already refused.
        _lastPraiseTime = now;
        if (delayed)
        {
            await Timeline.Delay(_commonSettings.MinigamesPraiseStartDelay);
        }

        await SayPraise();
    }

    public Promise SayLeaving() => SaySinglePhrase(_commonSettings.LeavingClip);

    public void SayUnavailableGift() => SaySinglePhraseIfNotBusy(_commonSettings.UnvailiableGiftClip);

    public Promise SayNoGiftsLeft() => SaySinglePhrase(_commonSettings.NoGiftsLeftClip);

    public Promise SayLocalPushes() => SaySinglePhrase(_commonSettings.LocalPushesClip);

    private static AudioClip? NextInTurn(List<AudioClip?> clips, ref int index)
    {
        if (index >= clips.Count)
        {
            index = 0;
        }

        var clip = clips[index];
        index = index + 1 >= clips.Count ? 0 : index + 1;
        return clip;
    }

    private static Promise Done()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }

    private Promise SaySinglePhrase(AudioClip? clip) => Locking(SaySinglePhraseLine(clip));

    private async Promise SaySinglePhraseLine(AudioClip? clip)
    {
        Mute();
        _galvorAudio.SetVoiceChannelLocked(true);
        await _galvorAudio.PlayVoiceAsync(clip);
        _galvorAudio.SetVoiceChannelLocked(false);
    }

    private void SaySinglePhraseIfNotBusy(AudioClip? clip)
    {
        if (!_galvorAudio.IsVoiceChannelBusy())
        {
            _galvorAudio.PlayVoice(clip);
        }
    }

    private async Promise SayWordLine(string word)
    {
        Mute();
        _galvorAudio.SetVoiceChannelLocked(true);
        await VoiceWord(word);
        _galvorAudio.SetVoiceChannelLocked(false);
    }

    private async Promise SayTaskWithWordLine(TaskSpeakerGameSettings game, string word)
    {
        await game.Loaded;
        Mute();
        _galvorAudio.SetVoiceChannelLocked(true);
        await _galvorAudio.PlayVoiceAsync(game.TaskClip);
        await VoiceWord(word);
        _galvorAudio.SetVoiceChannelLocked(false);
    }

    private async Promise SayFinishWithWordLine(string word)
    {
        Mute();
        _galvorAudio.SetVoiceChannelLocked(true);
        await SayFinish();
        await VoiceWord(word);
        _galvorAudio.SetVoiceChannelLocked(false);
    }

    /// <summary>
    /// A word of one repeated letter is voiced from the letter's item, which gives way to the lock:
    /// the lock is let go just before, and the item's own clip keeps the channel busy once it starts.
    /// </summary>
    private Promise<bool> VoiceWord(string word)
    {
        if (AudioMapService.IsSameLetterSequence(word))
        {
            _galvorAudio.SetVoiceChannelLocked(false);
        }

        return _audioMap.TryPlayWord(word);
    }

    /// <summary>A locking line whose promise is terminated lets go of the lock instead of holding it until the next line.</summary>
    private Promise Locking(Promise line) => line.WithTerminate(() => _galvorAudio.SetVoiceChannelLocked(false));

    private TaskSpeakerGameSettings? GameSettings(string line)
    {
        if (_gameSettings is null)
        {
            Log.Warning($"The task speaker was asked for {line} before the game gave it its lines; nothing is said.");
        }

        return _gameSettings;
    }
}
