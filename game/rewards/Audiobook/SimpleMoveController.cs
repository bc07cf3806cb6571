/*
 * Each update shifts x alone by Speed times the elapsed time, and the sign of Speed picks the
 * border that wraps.
 */
using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.AudioBook;

/// <summary>A figure that drifts sideways and comes round again at the other border.</summary>
public sealed class SimpleMoveController : Behaviour, IUpdate
{
    public float Speed { get; set; }

    public float LeftBorder { get; set; }

    public float RightBorder { get; set; }

    public void OnUpdate()
    {
        var at = Transform.Position;
        var x = at.X + (Speed * Host.Time.DeltaTime);
        // Overshoot is dropped: with borders -5 and 5, a step to 5.3 lands on -5. Testing
        // direction lets a figure start outside the border behind it and drift in.
        if (Speed > 0f && x > RightBorder)
        {
            x = LeftBorder;
        }
        else if (Speed < 0f && x < LeftBorder)
        {
            x = RightBorder;
        }

        Transform.Position = new Vector3(x, at.Y, at.Z);
    }
}
