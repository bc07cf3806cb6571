/*
 * Hands the scale to ILayoutFixedUpdate components as an immutable value.
 */
namespace Galvor.Controls.Layout;

public readonly record struct FixedUpdateLayoutArgs(float Scale);
