/*
 * Tests flags with a bitwise and, so a combined flag matches when at least one of its bits is set.
 */
using Galvor.Controls.Layout;

namespace Galvor.Controls;

public static class ControlsExtensions
{
    public static bool HasFlagFast(this LayoutUpdateStatus value, LayoutUpdateStatus flag) => (value & flag) != 0;

    /// <summary>
    /// X tested against X | Y gives true; None as the flag gives false.
    /// </summary>
    public static bool HasFlagFast(this SyncAxis value, SyncAxis flag) => (value & flag) != 0;
}
