using Galvor.Core.App;

namespace Tumbli.App;

/// <summary>The build that runs: the desktop configuration, of no store, at the program's version.</summary>
public static class AppBuild
{
    public const string ConfigurationName = "Desktop";

    /// <summary>
    /// The child's game, a release build, whatever configuration the program was compiled in; a
    /// debug build (the debug menu and its frame counter) only for a developer who asks for it with
    /// the program's option.
    /// </summary>
    public static BuildInfo Create(bool developer)
    {
        var version = typeof(AppBuild).Assembly.GetName().Version ?? new Version(1, 0, 0);
        return new BuildInfo
        {
            ConfigurationName = ConfigurationName,
            major = version.Major,
            minor = version.Minor,
            internalBuildIndex = Math.Max(0, version.Build),
            buildType = developer ? BuildType.Debug : BuildType.Release,
        };
    }
}
