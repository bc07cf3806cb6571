using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// A rectangle of the object's local plane, centred on it, that the <see cref="DialogRaycaster"/>
/// reports under the pointer; pointer handlers on the object (or its parents) then get the events.
/// </summary>
public sealed class DialogHitArea : Behaviour
{
    public Vector2 Size { get; set; } = Vector2.One;

    public bool Contains(Vector3 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint);
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }
}
