using Tumbli.Engine.Core;

namespace Tumbli.Tutorials;

/// <summary>A drag hand's request: from where, to where, and its tilt in degrees.</summary>
public sealed class DragDropTutorialHandArgs(Transform dragStart, Transform dragFinish, float angle)
{
    public Transform DragStart { get; } = dragStart;

    public Transform DragFinish { get; } = dragFinish;

    public float Angle { get; } = angle;
}
