using System.Text.Json;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>The pop sounds of the celebration's bubbles, named by their content addresses in the tuning data.</summary>
public sealed class FinishGameSoundsSettings
{
    private readonly List<AudioClip> _bubbleDestroySounds = [];

    public List<string> BubbleDestroySoundAddresses { get; } = [];

    /// <summary>The clips that have arrived so far.</summary>
    public IReadOnlyList<AudioClip> BubbleDestroySounds => _bubbleDestroySounds;

    /// <summary>The settings of the tuning data ({"_bubbleDestroySounds": [addresses]}); a text that does not read gives none (logged).</summary>
    public static FinishGameSoundsSettings FromJson(string json)
    {
        var settings = new FinishGameSoundsSettings();
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.TryGetProperty("_bubbleDestroySounds", out var list) && list.ValueKind == JsonValueKind.Array)
            {
                settings.BubbleDestroySoundAddresses.AddRange(list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString() ?? string.Empty));
            }
        }
        catch (JsonException e)
        {
            Log.Error($"The bubble sound settings do not read ({e.Message}); the bubbles pop without a sound.");
        }

        return settings;
    }

    public void AddClip(AudioClip clip) => _bubbleDestroySounds.Add(clip ?? throw new ArgumentNullException(nameof(clip)));

    /// <summary>Starts loading the clips; each pops in the choice once it has arrived.</summary>
    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var address in BubbleDestroySoundAddresses)
        {
            clips.Load(address, clip =>
            {
                if (clip is not null)
                {
                    _bubbleDestroySounds.Add(clip);
                }
            });
        }
    }
}
