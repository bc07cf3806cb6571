/*
 * Exposes what a hit test asks of an element: whether it is destroyed, takes input, and contains a
 * world point within a margin.
 */
using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>What the layout system's hit test walks.</summary>
public interface ILayoutInteractiveNode
{
    SceneObject SceneObject { get; }

    Transform Transform { get; }

    bool IsDestroyed { get; }

    bool IsInteractive();

    bool IncludeWorldPoint(Vector3 worldPosition, float scale, float interactionExcess);
}
