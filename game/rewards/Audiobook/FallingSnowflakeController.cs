using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.AudioBook;

/// <summary>A snowflake that falls straight down at its own speed and goes once it is below its bottom border.</summary>
public sealed class FallingSnowflakeController : Behaviour, IUpdate
{
    public Transform? BorderBottom { get; set; }

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 2f;

    public float Speed { get; private set; }

    public void OnUpdate()
    {
        Transform.Position -= new Vector3(0f, Speed * Host.Time.DeltaTime, 0f);
        if (BorderBottom is { } bottom && Transform.Position.Y < bottom.Position.Y)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnStart() => Speed = SpeedMin + (System.Random.Shared.NextSingle() * (SpeedMax - SpeedMin));
}
