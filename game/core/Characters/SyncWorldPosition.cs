using Tumbli.Engine.Core;

namespace Tumbli.Characters;

/// <summary>Keeps its object on another object's world position, after everything else has moved in the frame.</summary>
public sealed class SyncWorldPosition : Behaviour, ILateUpdate
{
    public Transform? Target { get; set; }

    public void OnLateUpdate()
    {
        if (Target is { IsDestroyed: false } target)
        {
            Transform.Position = target.Position;
        }
    }
}
