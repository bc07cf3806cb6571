/*
 * Empty argument of ILayoutInit.LayoutInit; its instances all compare equal.
 */
namespace Galvor.Controls.Layout;

public readonly record struct InitLayoutArgs;
