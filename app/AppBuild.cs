using Galvor.Core.App;

namespace Tumbli.App;

/// <summary>The build that runs: the desktop configuration, of no store, at the program's version.</summary>
public static class AppBuild
{
    public const string ConfigurationName = "Desktop";

    /// <summary>A debug build when the program was compiled for debugging, a release build otherwise.</summary>
    public static BuildInfo Create()
    {
        var version = typeof(AppBuild).Assembly.GetName().Version ?? new Version(1, 0, 0);
        var build = new BuildInfo
        {
            ConfigurationName = ConfigurationName,
            major = version.Major,
            minor = version.Minor,
            internalBuildIndex = Math.Max(0, version.Build),
        };
#if DEBUG
        build.buildType = BuildType.Debug;
#else
        build.buildType = BuildType.Release;
#endif
        return build;
    }
}
