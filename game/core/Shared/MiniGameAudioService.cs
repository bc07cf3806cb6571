using EduTumbli.MetaGame.Audio;
using Galvor.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.Shared.AudioService;

/// <summary>
/// A mini-game's access to the interface sounds. Its voice operations say nothing and end at once:
/// the games speak through the task speaker; a game may derive from it to add its own sounds.
/// </summary>
public class MiniGameAudioService : Behaviour
{
    private GalvorAudio? _galvorAudio;
    private AudioFxService? _audioFxService;

    protected GalvorAudio? GalvorAudio => _galvorAudio;

    [Inject]
    public void Inject(GalvorAudio galvorAudio, AudioFxService audioFxService)
    {
        _galvorAudio = galvorAudio;
        _audioFxService = audioFxService;
    }

    public void PlaySuccess() => _audioFxService?.PlaySuccess();

    public void PlayMistake() => _audioFxService?.PlayFail();

    public virtual Promise SayMinigamePraise() => Done();

    public virtual Promise SayPraise() => Done();

    public virtual Promise SayFinish() => Done();

    public virtual Promise SayTask() => Done();

    public virtual Promise SayLetter(string letter, bool interruptVoice) => Done();

    public virtual Promise SayShape(string shape, bool interruptVoice) => Done();

    public async Promise SayTaskWithLetter(string letter)
    {
        await SayTask();
        await SayLetter(letter, false);
    }

    public async Promise SayFinishWithLetter(string letter)
    {
        await SayFinish();
        await SayLetter(letter, false);
    }

    protected virtual Promise SaySinglePhrase(AudioClip clip) => Done();

    private static Promise Done()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }
}
