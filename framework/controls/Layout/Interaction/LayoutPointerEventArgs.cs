using Tumbli.Engine.Events;

namespace Galvor.Controls.Layout;

/// <summary>The rectangle that took a pointer event and the engine's pointer data (screen position, pointer id, the current raycast with its world position).</summary>
public readonly record struct LayoutPointerEventArgs(LayoutRectBase? LayoutRect, PointerEventData EventData);
