/*
 * Gives each axis its own bit so that axes combine: X | Z is 5.
 */
namespace Galvor.Controls.Layout;

[Flags]
public enum SyncAxis
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
}
