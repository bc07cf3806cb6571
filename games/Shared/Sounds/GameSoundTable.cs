using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Galvor.Audio;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.Shared.Sounds;

/// <summary>
/// A game's own sounds by name: each one's content address and, once it has arrived, its clip. A
/// sound the table has no address for, or whose clip is missing, is silent.
/// </summary>
/// <typeparam name="TSound">The game's names of its sounds.</typeparam>
public sealed class GameSoundTable<TSound>(IReadOnlyDictionary<TSound, string> addresses) : IGameSoundsSettings
    where TSound : struct, Enum
{
    private readonly Dictionary<TSound, AudioClip?> _clips = [];

    public IReadOnlyDictionary<TSound, string> Addresses { get; } = addresses ?? throw new ArgumentNullException(nameof(addresses));

    /// <summary>The sound's clip once it has arrived.</summary>
    public AudioClip? Clip(TSound sound) => _clips.GetValueOrDefault(sound);

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var (sound, address) in Addresses.Where(a => a.Value.Length > 0))
        {
            clips.Load(address, c => _clips[sound] = c);
        }
    }

    /// <summary>Plays the sound's clip on the effects channel; nothing when it has none.</summary>
    public void Play(GalvorAudio audio, TSound sound)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (Clip(sound) is { } clip)
        {
            audio.PlayFx(clip);
        }
    }
}
