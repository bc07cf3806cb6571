using System.Globalization;
using Tumbli.MetaGame.Bootstrap;

namespace Tumbli.App;

/// <summary>The program's few command-line options.</summary>
public sealed record AppOptions
{
    public const string Usage =
        """
        Tumbli: the alphabet game.

        Usage: Tumbli [options]

          --width <px>       window width in pixels (default 1280)
          --height <px>      window height in pixels (default 720)
          --fullscreen       start in full screen
          --data <folder>    keep progress and settings in this folder instead of the user's data folder
          --developer        the developer's debug menu, opened from its frame counter
          --headless         run without a window (for checks and tests)
          --frames <n>       stop after this many frames (with --headless: run that many steps)
          --help             show this text
        """;

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool FullScreen { get; init; }
    public string? DataFolder { get; init; }
    public bool Headless { get; init; }

    /// <summary>A developer's run: the debug menu and its frame counter are on.</summary>
    public bool Developer { get; init; }
    public int? Frames { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>
    /// Whether the pictures are drawn no finer than the window shows them (see
    /// <see cref="Galvor.Content.PictureScale"/>), following its size. Not a command-line option: the
    /// program's window does so; a game made by <see cref="GameApp.Create(AppOptions)"/> (the tests' and
    /// benches' sessions) draws them at their files' size unless this is set.
    /// </summary>
    public bool PicturesAtWindowSize { get; init; }

    /// <summary>
    /// A folder for the cache of drawn pictures instead of the data folder's own. Not a command-line
    /// option: the test kit's sessions, each on a data folder of its own, share one, so that a
    /// session draws only the pictures no session before it drew.
    /// </summary>
    public string? CacheFolder { get; init; }

    /// <summary>
    /// The language of the game's voice ("ru", "en"): its task, hint and praise lines, shapes and colours.
    /// Letters and words are heard in their own alphabet's language whatever it is. Not a command-line
    /// option: the parents' language choice does not change the voice yet, and only tests set it.
    /// </summary>
    public string VoiceLanguage { get; init; } = BootStrapInstallerBuilder.DefaultVoiceLanguage;

    /// <summary>Reads the options; a bad option gives an error text and no options.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help":
                case "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--fullscreen":
                    options = options with { FullScreen = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--developer":
                    options = options with { Developer = true };
                    break;
                case "--width":
                case "--height":
                case "--frames":
                    if (!TryInt(args, ref i, out var value))
                    {
                        error = $"{arg} needs a positive whole number";
                        return null;
                    }

                    options = arg switch
                    {
                        "--width" => options with { Width = value },
                        "--height" => options with { Height = value },
                        _ => options with { Frames = value },
                    };
                    break;
                case "--data":
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--data needs a folder";
                        return null;
                    }

                    options = options with { DataFolder = Path.GetFullPath(args[++i]) };
                    break;
                default:
                    error = $"unknown option {arg}";
                    return null;
            }
        }

        return options;
    }

    private static bool TryInt(IReadOnlyList<string> args, ref int i, out int value)
    {
        value = 0;
        if (i + 1 >= args.Count
            || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out value)
            || value <= 0)
        {
            return false;
        }

        i++;
        return true;
    }
}
