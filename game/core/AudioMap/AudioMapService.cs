using EduTumbli.PlayerData;
using Galvor.Audio;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Utils;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.AudioMap;

/// <summary>
/// Voices what a child hears named: letters (their sound, or their name while the letter-sound
/// setting is off), shapes and colours from the item table, and words loaded by address once a
/// game has asked for them. Items give way to anything on the voice channel; word clips play over it.
/// </summary>
public sealed class AudioMapService : Behaviour
{
    public const string DefaultAddressablesPattern = "Voice/ru/{0}";

    private readonly Dictionary<string, AudioClip> _loadedClips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private string _addressablesPattern = DefaultAddressablesPattern;
    private AudioMapConfig _audioConfig = new(string.Empty);
    private GalvorAudio? _galvorAudio;
    private SettingsModel? _settingsModel;
    private ContentLoader? _contentLoader;
    private AddressableLoadService<AudioClip>? _loadService;

    /// <summary>The address of a word clip; "{0}" is the word's key.</summary>
    public string AddressablesPattern => _addressablesPattern;

    public IReadOnlyDictionary<string, AudioClip> LoadedClips => _loadedClips;

    /// <summary>The key rule: the value without leading and trailing line feeds, carriage returns and spaces, in lower case.</summary>
    public static string Trim(string? value) =>
        string.IsNullOrEmpty(value) ? string.Empty : value.Trim('\n', '\r', ' ').ToLowerInvariant();

    /// <summary>Whether the word, after the key rule, is one letter repeated (а, аа, ааа).</summary>
    public static bool IsSameLetterSequence(string? word)
    {
        var key = Trim(word);
        return key.Length > 0 && key.All(c => c == key[0]);
    }

    [Inject]
    public void Construct(AudioMapConfig audioConfig, GalvorAudio galvorAudio, SettingsModel settingsModel, ContentLoader contentLoader, [Inject(Optional = true)] string? addressablesPattern = null)
    {
        _audioConfig = audioConfig ?? throw new ArgumentNullException(nameof(audioConfig));
        _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));
        _settingsModel = settingsModel ?? throw new ArgumentNullException(nameof(settingsModel));
        _contentLoader = contentLoader ?? throw new ArgumentNullException(nameof(contentLoader));
        _addressablesPattern = string.IsNullOrEmpty(addressablesPattern) ? DefaultAddressablesPattern : addressablesPattern;
    }

    /// <summary>Loads the clip of every name, one after the other.</summary>
    public async Promise Load(List<string> clipNames)
    {
        ArgumentNullException.ThrowIfNull(clipNames);
        foreach (var name in clipNames)
        {
            await Load(name);
        }
    }

    /// <summary>Loads one word clip unless it is loaded or the word is voiced from the item table.</summary>
    public async Promise Load(string clipName)
    {
        var key = Trim(clipName);
        if (key.Length == 0 || IsSameLetterSequence(key))
        {
            return;
        }

        _loadService ??= new AddressableLoadService<AudioClip>(_addressablesPattern);
        if (!_loadedClips.ContainsKey(key))
        {
            await LoadClip(key);
        }
    }

    /// <summary>Fetches one word clip; a word without a clip is said once in the log and stays unvoiced.</summary>
    public async Promise LoadClip(string clipName)
    {
        var key = Trim(clipName);
        var address = string.Format(System.Globalization.CultureInfo.InvariantCulture, _addressablesPattern, key);
        if (_contentLoader is { } content && !content.Exists(address))
        {
            if (_missing.Add(key))
            {
                Log.Warning($"The word \"{key}\" has no voice clip at \"{address}\"; it is not voiced.");
            }

            return;
        }

        _loadService ??= new AddressableLoadService<AudioClip>(_addressablesPattern);
        if (await _loadService.Load(key) is { } clip)
        {
            _loadedClips[key] = clip;
        }
    }

    /// <summary>Voices the word; true when something was played for it.</summary>
    public async Promise<bool> TryPlayWord(string word)
    {
        var key = Trim(word);
        if (key.Length == 0)
        {
            return false;
        }

        if (IsSameLetterSequence(key))
        {
            await PlayItem(key[..1]);
            return true;
        }

        if (!_loadedClips.TryGetValue(key, out var clip) || _galvorAudio is not { } audio)
        {
            return false;
        }

        await audio.PlayVoiceAsync(clip);
        return true;
    }

    /// <summary>Voices an item of the table, only while the voice channel is free; nothing is stopped.</summary>
    public async Promise PlayItem(string id)
    {
        var key = Trim(id);
        if (!_audioConfig.ItemsMap.TryGetValue(key, out var clip) || _galvorAudio is not { } audio || audio.IsVoiceChannelBusy())
        {
            return;
        }

        await audio.PlayVoiceAsync(clip);
    }

    public Promise PlayItem(AudioMapItem item) => PlayItem(item.ToString());

    /// <summary>Voices a letter: its sound while the letter-sound setting is on, its name ("_" + letter) while it is off.</summary>
    public Promise PlayCharacter(string id)
    {
        var key = Trim(id);
        if (_settingsModel is { LetterSound: false })
        {
            key = "_" + key;
        }

        return PlayItem(key);
    }
}
