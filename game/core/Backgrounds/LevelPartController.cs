using Tumbli.Engine.Core;

namespace EduTumbli.Backgrounds;

/// <summary>A part of a runner's level, shifted to the left as the runner goes.</summary>
public sealed class LevelPartController : Behaviour
{
    public void Move(float distance) => Transform.Position -= new System.Numerics.Vector3(distance, 0f, 0f);
}
