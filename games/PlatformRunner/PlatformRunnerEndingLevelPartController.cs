using EduTumbli.Backgrounds;
using EduTumbli.Characters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>The ending scenery, which scrolls in after the last stretch and holds the end animation.</summary>
public sealed class PlatformRunnerEndingLevelPartController : Behaviour
{
    public EndgameObjectController? EndgameObjectController { get; set; }

    /// <summary>What moves the scenery (the level part of the game core on the same object).</summary>
    public LevelPartController? Part { get; set; }

    public void Move(float distance)
    {
        Part ??= GetComponent<LevelPartController>();
        Part?.Move(distance);
    }
}
