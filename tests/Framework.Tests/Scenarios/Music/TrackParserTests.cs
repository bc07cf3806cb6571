/*
 * Checks how DefaultTrackParser splits a "name:percent" id into a track name and a volume, with
 * 0.6 passed in as the default.
 */
using Galvor.Scenarios.Music;

namespace Galvor.Framework.Tests.Scenarios.Music;

public sealed class TrackParserTests
{
    [Theory]
    [InlineData("Menu", "Menu", 0.6f)]
    [InlineData("Menu:30", "Menu", 0.3f)]
    [InlineData("  Menu:30  ", "Menu", 0.3f)]
    [InlineData("Menu : 30", "Menu ", 0.3f)]
    [InlineData("Menu:+45", "Menu", 0.45f)]
    [InlineData("Menu:-20", "Menu", -0.2f)]
    [InlineData("Menu:150", "Menu", 1.5f)]
    [InlineData("Menu:loud", "Menu", 0.6f)]
    [InlineData("Menu:30.5", "Menu", 0.6f)]
    [InlineData("Menu:", "Menu", 0.6f)]
    [InlineData("Menu:30:70", "Menu", 0.3f)]
    [InlineData(":30", "", 0.3f)]
    public void Reads_name_and_whole_percent(string input, string track, float volume)
    {
        // "Menu:150" gives 1.5 and "Menu:-20" gives -0.2, so nothing is clamped. A percent that is
        // not a whole number gives the default, and text after a second colon is ignored.
        new DefaultTrackParser().ParseTrack(input, 0.6f, out var parsedTrack, out var parsedVolume);

        Assert.Equal(track, parsedTrack);
        Assert.Equal(volume, parsedVolume, 5);
    }
}
