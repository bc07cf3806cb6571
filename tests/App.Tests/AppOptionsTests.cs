/*
 * Feeds argument lists to the option parser and checks both of its results: a good list gives
 * options and a null error, a bad one gives null options and an error text.
 */
namespace Tumbli.App.Tests;

public class AppOptionsTests
{
    [Fact]
    public void Defaults_are_a_landscape_window()
    {
        var o = AppOptions.Parse([], out var error)!;
        Assert.Null(error);
        Assert.Equal((1280, 720, false, false, false), (o.Width, o.Height, o.FullScreen, o.Headless, o.Developer));
    }

    [Fact]
    public void The_developer_s_build_is_asked_for_by_an_option_listed_in_the_help_and_never_by_the_compiled_configuration()
    {
        Assert.True(AppOptions.Parse(["--developer"], out _)!.Developer);
        Assert.Contains("--developer", AppOptions.Usage, StringComparison.Ordinal);
        // The build type follows the flag alone, so both lines hold in whichever configuration the
        // tests are compiled.
        Assert.Equal(Galvor.Core.App.BuildType.Release, AppBuild.Create(developer: false).buildType);
        Assert.Equal(Galvor.Core.App.BuildType.Debug, AppBuild.Create(developer: true).buildType);
    }

    [Fact]
    public void Options_are_read()
    {
        var o = AppOptions.Parse(["--width", "800", "--height", "600", "--fullscreen", "--data", "d", "--headless", "--frames", "3"], out _)!;
        Assert.Equal((800, 600, true, true, 3), (o.Width, o.Height, o.FullScreen, o.Headless, o.Frames));
        // A relative folder comes back as a full path, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("d"), o.DataFolder);
    }

    /// <summary>
    /// An option in the place of a value counts as a missing value: "--data --headless" is refused,
    /// not read as a folder named "--headless".
    /// </summary>
    [Theory]
    [InlineData("--width")]
    [InlineData("--width", "0")]
    [InlineData("--width", "-5")]
    [InlineData("--height", "big")]
    [InlineData("--data")]
    [InlineData("--data", "--headless")]
    [InlineData("--colour")]
    public void Bad_options_give_an_error(params string[] args)
    {
        Assert.Null(AppOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
