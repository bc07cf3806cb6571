namespace Galvor.Core.CrossPromo.Data;

/// <summary>
/// The feature's switches, one settings-sheet row per member (the row's key is the member's name).
/// The automatic offer shows while the launch counter is at most <see cref="AppLaunchCount"/> and the
/// menu visits at most <see cref="SceneLaunchCount"/> (negative: no limit). <see cref="Empty"/>
/// (everything off and zero) stands for settings that are missing or do not read.
/// </summary>
public sealed class CrossPromoSettings
{
    public static CrossPromoSettings Empty { get; } = new();

    public bool Enabled { get; init; }

    public IconMode IconMode { get; init; }

    public IconLocation IconLocation { get; init; }

    public bool SkipFirstAppLaunch { get; init; }

    public int AppLaunchCount { get; init; }

    public int SceneLaunchCount { get; init; }
}
