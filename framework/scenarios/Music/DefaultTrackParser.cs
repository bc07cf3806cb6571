using System.Globalization;

namespace Galvor.Scenarios.Music;

/// <summary>
/// "name[:percent]": white space around the whole id is dropped, the name is everything before the
/// first colon exactly as written, and a whole-number percent after it sets the volume (not limited
/// here; the fade clamps it). Anything else after the colon keeps the default volume.
/// </summary>
public sealed class DefaultTrackParser : ITrackParser
{
    public void ParseTrack(string input, float defaultVolume, out string track, out float volume)
    {
        ArgumentNullException.ThrowIfNull(input);
        volume = defaultVolume;
        var pieces = input.Trim().Split(':');
        track = pieces[0];
        if (pieces.Length > 1
            && int.TryParse(pieces[1], NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var percent))
        {
            volume = percent / 100f;
        }
    }
}
