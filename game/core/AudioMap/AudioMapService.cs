using System.Globalization;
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
/// A letter or word is heard in the language of its script (<see cref="VoiceScript"/>), whatever the
/// voice language; a letter or word without a clip there is said once in the log and stays silent.
/// </summary>
public sealed class AudioMapService : Behaviour
{
    /// <summary>The address of a word clip: "{0}" is the word's key, "{1}" the language of its script.</summary>
    public const string DefaultAddressablesPattern = "Voice/{1}/{0}";

    private readonly Dictionary<string, AudioClip> _loadedClips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AddressableLoadService<AudioClip>> _loadServices = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingItems = new(StringComparer.Ordinal);
    private string _addressablesPattern = DefaultAddressablesPattern;
    private AudioMapConfig _audioConfig = new(string.Empty);
    private GalvorAudio? _galvorAudio;
    private SettingsModel? _settingsModel;
    private ContentLoader? _contentLoader;

    /// <summary>The address of a word clip; "{0}" is the word's key, "{1}" the language of its script.</summary>
    public string AddressablesPattern => _addressablesPattern;

    /// <summary>The game's voice language: that of the shapes and colours, and of a key with no letter.</summary>
    public string VoiceLanguage => _audioConfig.LanguageCode;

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

        if (!_loadedClips.ContainsKey(key))
        {
            await LoadClip(key);
        }
    }

    /// <summary>Fetches one word clip in its script's language; a word without a clip there is said once in the log and stays unvoiced.</summary>
    public async Promise LoadClip(string clipName)
    {
        var key = Trim(clipName);
        var language = VoiceScript.LanguageOf(key, VoiceLanguage);
        var address = string.Format(CultureInfo.InvariantCulture, _addressablesPattern, key, language);
        if (_contentLoader is { } content && !content.Exists(address))
        {
            if (_missing.Add(key))
            {
                Log.Warning($"The word \"{key}\" has no voice clip in \"{language}\" (at \"{address}\"); it is not voiced.");
            }

            return;
        }

        if (!_loadServices.TryGetValue(language, out var loadService))
        {
            // The service formats only the key: the language goes into the pattern here.
            loadService = _loadServices[language] = new AddressableLoadService<AudioClip>(string.Format(CultureInfo.InvariantCulture, _addressablesPattern, "{0}", language));
        }

        if (await loadService.Load(key) is { } clip)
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
        if (!_audioConfig.ItemsMap.TryGetValue(key, out var clip) || clip is null)
        {
            ReportMissingItem(key);
            return;
        }

        if (_galvorAudio is not { } audio || audio.IsVoiceChannelBusy())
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

    /// <summary>Once per key, once the table is there: a letter is looked for in its script's language, anything else in the voice language.</summary>
    private void ReportMissingItem(string key)
    {
        if (key.Length == 0 || !_audioConfig.IsLoaded || !_missingItems.Add(key))
        {
            return;
        }

        var language = VoiceScript.IsLetterId(key) ? VoiceScript.LanguageOf(key, VoiceLanguage) : VoiceLanguage;
        var what = VoiceScript.IsLetterId(key) ? "letter" : "item";
        Log.Warning($"The {what} \"{key}\" has no voice clip in \"{language}\"; it is not voiced.");
    }
}
