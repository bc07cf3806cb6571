/*
 * Selects the pointer animation; only TweenScale yields an animator.
 */
namespace Galvor.Controls.Layout;

public enum LayoutRectPointerEventsAnimations
{
    None = 0,
    TweenScale = 1,
}
