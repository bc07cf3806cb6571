/*
 * The handler signature for the layout rectangles' drag and pointer events.
 */
namespace Galvor.Controls.Layout;

public delegate void LayoutPointerEvent(LayoutPointerEventArgs args);
