using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.Theatre;

/// <summary>
/// Scenery that drifts sideways in layers: an item low on the stage (at <see cref="MinY"/>) moves at
/// the full speed, one high up (at <see cref="MaxY"/>) stands still; looping items that leave at one
/// side come back at the other on the same frame.
/// </summary>
public sealed class ForestScroll : Behaviour, IUpdate
{
    public List<Transform> Items { get; } = [];

    public float ScrollSpeed { get; set; }

    public bool Loop { get; set; } = true;

    public float LeftCornerX { get; set; } = -12f;

    public float RightCornerX { get; set; } = 12f;

    public float MinY { get; set; }

    public float MaxY { get; set; } = 10f;

    public void OnUpdate()
    {
        var dt = Host.Time.DeltaTime;
        foreach (var item in Items)
        {
            var at = item.Position;
            if (!Loop && at.X < LeftCornerX)
            {
                continue;
            }

            var f = MaxY == MinY ? 1f : 1f - ((at.Y - MinY) / (MaxY - MinY));
            var x = at.X + (ScrollSpeed * f * dt);
            if (Loop)
            {
                x = x < LeftCornerX ? RightCornerX : x > RightCornerX ? LeftCornerX : x;
            }

            item.Position = new Vector3(x, at.Y, at.Z);
        }
    }
}
