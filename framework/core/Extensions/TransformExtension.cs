using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Core;

public static partial class TransformExtension
{
    public static void SetX(this Transform t, float x) => t.Position = t.Position.WithX(x);

    public static void SetY(this Transform t, float y) => t.Position = t.Position.WithY(y);

    public static void SetZ(this Transform t, float z) => t.Position = t.Position.WithZ(z);

    public static void SetXY(this Transform t, float x, float y) => t.Position = t.Position.WithXY(x, y);

    public static void SetLocalX(this Transform t, float x) => t.LocalPosition = t.LocalPosition.WithX(x);

    public static void SetLocalY(this Transform t, float y) => t.LocalPosition = t.LocalPosition.WithY(y);

    public static void SetLocalZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition.WithZ(z);

    /// <summary>Local position zero, rotation identity, scale one.</summary>
    public static void LocalIdentity(this Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    /// <summary>Empties the caller's list, then appends the direct children in sibling order.</summary>
    public static void GetChilds(this Transform t, List<Transform> result)
    {
        ArgumentNullException.ThrowIfNull(t);
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        for (var i = 0; i < t.ChildCount; i++)
        {
            result.Add(t.GetChild(i));
        }
    }

    /// <summary>Breadth-first search from the transform itself for an object named exactly <paramref name="name"/>; none when absent.</summary>
    public static Transform? FindDeepChild(this Transform t, string name)
    {
        ArgumentNullException.ThrowIfNull(t);
        var queue = new Queue<Transform>();
        queue.Enqueue(t);
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            if (string.Equals(current.SceneObject.Name, name, StringComparison.Ordinal))
            {
                return current;
            }

            for (var i = 0; i < current.ChildCount; i++)
            {
                queue.Enqueue(current.GetChild(i));
            }
        }

        return null;
    }

    /// <summary>Destroys the objects of all direct children, last child first (carried out at the end of the frame).</summary>
    public static void DestroyAllChildren(this Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            t.GetChild(i).SceneObject.Destroy();
        }
    }
}
