using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Controls.Layout;

/// <summary>On a tap-only rectangle drawn over a scroll: a drag begun on it (or its children) scrolls the scroll under it.</summary>
public sealed class LayoutRectDragPassThrough : Component, IPassDragThroughHandler;
