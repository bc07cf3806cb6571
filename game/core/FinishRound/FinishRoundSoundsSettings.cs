using System.Text.Json;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.GameCore.FinishRound;

/// <summary>The sound at the end of every round, named by its content address in the tuning data.</summary>
public sealed class FinishRoundSoundsSettings
{
    private AudioClip? _endRoundSound;

    public string EndRoundSoundAddress { get; set; } = string.Empty;

    /// <summary>The clip once loaded; none before, or when the address holds nothing.</summary>
    public AudioClip? EndRoundSound
    {
        get => _endRoundSound;
        set => _endRoundSound = value;
    }

    /// <summary>The settings of the tuning data ({"_endRoundSound": address}); a text that does not read gives no sound (logged).</summary>
    public static FinishRoundSoundsSettings FromJson(string json)
    {
        var settings = new FinishRoundSoundsSettings();
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.TryGetProperty("_endRoundSound", out var address) && address.ValueKind == JsonValueKind.String)
            {
                settings.EndRoundSoundAddress = address.GetString() ?? string.Empty;
            }
        }
        catch (JsonException e)
        {
            Tumbli.Engine.Core.Log.Error($"The end-of-round sound settings do not read ({e.Message}); rounds end without their sound.");
        }

        return settings;
    }

    /// <summary>Starts loading the clip; it plays once it has arrived.</summary>
    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (EndRoundSoundAddress.Length > 0)
        {
            clips.Load(EndRoundSoundAddress, clip => _endRoundSound = clip);
        }
    }
}
