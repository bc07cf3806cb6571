/*
 * Carries the items scale alone, without the size and anchors scale of BuildLayoutArgs.
 */
namespace Galvor.Controls.Layout;

public readonly record struct BuildLayoutScaleArgs(float ItemsScale);
