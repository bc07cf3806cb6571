using Galvor.Audio;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.Audio.SceneAudio;

/// <summary>
/// Plays a scene's named effects once, or again and again after a fixed or a random pause of game
/// time. A new repeat of one form ends the repeat that form started before, whatever its name; the
/// two forms run side by side. Repeats end with the object.
/// </summary>
public sealed class SceneAudioFxService : Behaviour
{
    private SceneAudioFxConfig _audioConfig = new();
    private GalvorAudio? _galvorAudio;

    public SceneAudioFxConfig AudioConfig
    {
        get => _audioConfig;
        set => _audioConfig = value ?? new SceneAudioFxConfig();
    }

    [Inject]
    public void Inject(GalvorAudio galvorAudio) => _galvorAudio = galvorAudio;

    /// <summary>Plays the named entry once; a name without an entry plays nothing.</summary>
    public void PlaySound(string name)
    {
        if (_audioConfig.GetAudioInfo(name) is { } info)
        {
            _galvorAudio?.Play(info);
        }
    }

    /// <summary>Plays the named entry after every <paramref name="delay"/> seconds, the first after the first wait.</summary>
    public void PlayWithDelay(string name, float delay) => SceneObject.Promise(Cycle, name, delay, PromiseMode.Single);

    /// <summary>Plays the named entry after pauses of a new random length each time, between the two bounds.</summary>
    public void PlayWithDelay(string name, float delayMin, float delayMax) => SceneObject.Promise(Cycle, name, delayMin, delayMax, PromiseMode.Single);

    private async Promise Cycle(string name, float delay)
    {
        while (true)
        {
            await Timeline.Delay(delay);
            PlaySound(name);
        }
    }

    private async Promise Cycle(string name, float delayMin, float delayMax)
    {
        var pause = new RangeFloat(delayMin, delayMax);
        while (true)
        {
            await Timeline.Delay(pause.Random());
            PlaySound(name);
        }
    }
}
