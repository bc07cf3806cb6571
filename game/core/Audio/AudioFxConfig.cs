using System.Globalization;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.MetaGame.Audio;

/// <summary>The six interface sounds every part of the game shares.</summary>
public sealed class AudioFxConfig
{
    /// <summary>Where the interface sounds are; "{0}" is a sound's name.</summary>
    public const string DefaultPattern = "Sounds/{0}";

    public AudioClip? Success { get; set; }

    public AudioClip? Fail { get; set; }

    public AudioClip? PopupShow { get; set; }

    public AudioClip? PopupHide { get; set; }

    public AudioClip? GetReward { get; set; }

    public AudioClip? StarAppear { get; set; }

    /// <summary>
    /// A config whose sounds are loaded by name ("success", "fail", "popup_show", "popup_hide",
    /// "get_reward", "star_appear") at the pattern; each comes in as it arrives, and a sound that is
    /// not there yet stays silent.
    /// </summary>
    public static AudioFxConfig Load(ClipLoader clips, string pattern = DefaultPattern)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var config = new AudioFxConfig();
        clips.Load(Address(pattern, "success"), c => config.Success = c);
        clips.Load(Address(pattern, "fail"), c => config.Fail = c);
        clips.Load(Address(pattern, "popup_show"), c => config.PopupShow = c);
        clips.Load(Address(pattern, "popup_hide"), c => config.PopupHide = c);
        clips.Load(Address(pattern, "get_reward"), c => config.GetReward = c);
        clips.Load(Address(pattern, "star_appear"), c => config.StarAppear = c);
        return config;
    }

    private static string Address(string pattern, string name) => string.Format(CultureInfo.InvariantCulture, pattern, name);
}
