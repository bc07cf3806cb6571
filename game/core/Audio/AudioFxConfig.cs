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
    /// "get_reward", "star_appear") at the pattern and come in once all have arrived; a sound that
    /// is not there yet stays silent, and the missing ones are said in one log line.
    /// </summary>
    public static AudioFxConfig Load(ClipLoader clips, string pattern = DefaultPattern)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var config = new AudioFxConfig();
        string[] names = ["success", "fail", "popup_show", "popup_hide", "get_reward", "star_appear"];
        clips.LoadAll([.. names.Select(n => Address(pattern, n))], loaded =>
        {
            (config.Success, config.Fail, config.PopupShow, config.PopupHide) = (loaded[0], loaded[1], loaded[2], loaded[3]);
            (config.GetReward, config.StarAppear) = (loaded[4], loaded[5]);
        }, "the interface sounds");
        return config;
    }

    private static string Address(string pattern, string name) => string.Format(CultureInfo.InvariantCulture, pattern, name);
}
