using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.Backgrounds;

/// <summary>Drifts its parent at a constant velocity (a cloud, a fish), so that the parent's other children go along.</summary>
public sealed class SelfMovingObjectController : Behaviour, IUpdate
{
    /// <summary>World units per second.</summary>
    public Vector3 Speed { get; set; }

    public void OnUpdate()
    {
        if (Transform.Parent is { } parent)
        {
            parent.LocalPosition += Speed * Host.Time.DeltaTime;
        }
    }
}
