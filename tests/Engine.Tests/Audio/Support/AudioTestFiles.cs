namespace Tumbli.Engine.Tests.Audio.Support;

/// <summary>Where the committed fixtures and the game's own voice clips are.</summary>
public static class AudioTestFiles
{
    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", name);

    /// <summary>The repository's root: the folder above the test binaries that holds the solution.</summary>
    public static string RepositoryRoot
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Tumbli.slnx")))
                {
                    return folder.FullName;
                }
            }

            throw new DirectoryNotFoundException("The repository root (with Tumbli.slnx) is not above the test binaries.");
        }
    }

    /// <summary>The file and duration (seconds) of a voice clip as the voice manifest lists it.</summary>
    public static (string Path, double Duration) VoiceClip(string language, string key)
    {
        var voice = Path.Combine(RepositoryRoot, "content", "voice");
        foreach (var line in File.ReadLines(Path.Combine(voice, "manifest.csv")).Skip(1))
        {
            // language,key,file,text,duration: the key and file never hold commas; the text may, so the duration is read from the end.
            var cells = line.Split(',');
            if (cells[0] == language && cells[1] == key)
            {
                return (Path.Combine(voice, cells[2]), double.Parse(cells[^1], System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        throw new KeyNotFoundException($"No voice clip '{language}/{key}' in the manifest.");
    }
}
