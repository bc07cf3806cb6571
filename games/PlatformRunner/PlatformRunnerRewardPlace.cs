using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>Where a stretch takes a bubble.</summary>
public sealed class PlatformRunnerRewardPlace : Behaviour
{
}
