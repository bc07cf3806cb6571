using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.Theatre;

/// <summary>
/// Scenery that drifts sideways in layers: an item low on the stage (at <see cref="MinY"/>) moves at
/// the full speed, one high up (at <see cref="MaxY"/>) stands still; looping items that leave at one
/// side come back at the other on the same frame. Laid out by <see cref="SetItemInitialPositions"/>,
/// a non-looping forest glides by for <see cref="Time"/> seconds and comes to rest at the left corner.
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

    /// <summary>The name of the items that <see cref="SetItemInitialPositions"/> spreads out by a random whole step.</summary>
    public string ObjectName { get; set; } = "SceneObject";

    public int MinItemOffset { get; set; } = 1;

    public int MaxItemOffset { get; set; } = 5;

    /// <summary>How many seconds of scrolling the set-up places the items back by.</summary>
    public float Time { get; set; }

    /// <summary>A whole number from the first (inclusive) to the second (exclusive).</summary>
    public Func<int, int, int> RandomRange { get; set; } = System.Random.Shared.Next;

    /// <summary>
    /// Places every item <see cref="Time"/> seconds of its own scrolling away from the left corner
    /// (y and z stay); an item named <see cref="ObjectName"/> stands a random
    /// <see cref="MinItemOffset"/> to <see cref="MaxItemOffset"/> (exclusive) further back.
    /// </summary>
    public void SetItemInitialPositions()
    {
        foreach (var item in Items)
        {
            var at = item.Position;
            var x = LeftCornerX - (ScrollSpeed * Depth(at.Y) * Time);
            if (item.SceneObject.Name == ObjectName)
            {
                x -= RandomRange(MinItemOffset, MaxItemOffset);
            }

            item.Position = new Vector3(x, at.Y, at.Z);
        }
    }

    /// <summary>Takes the object's direct children, in order, as the items, and lays them out when they do not loop.</summary>
    public void Validate()
    {
        Items.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Items.Add(Transform.GetChild(i));
        }

        if (!Loop)
        {
            SetItemInitialPositions();
        }
    }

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

            var x = at.X + (ScrollSpeed * Depth(at.Y) * dt);
            if (Loop)
            {
                x = x < LeftCornerX ? RightCornerX : x > RightCornerX ? LeftCornerX : x;
            }

            item.Position = new Vector3(x, at.Y, at.Z);
        }
    }

    /// <summary>1 at <see cref="MinY"/>, 0 at <see cref="MaxY"/>.</summary>
    private float Depth(float y) => MaxY == MinY ? 1f : 1f - ((y - MinY) / (MaxY - MinY));
}
