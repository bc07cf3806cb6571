/*
 * The handler signature for the collider components' drag and pointer events.
 */
namespace Galvor.Controls.Layout;

public delegate void LayoutInteractionEvent(LayoutInteractionArgs args);
