using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>Where a stretch takes a platform, and of which size; the platform replaces it.</summary>
public sealed class PlatformRunnerPlatformPlace : Behaviour
{
    public PlatformRunnerPlatformType Type { get; set; }
}
