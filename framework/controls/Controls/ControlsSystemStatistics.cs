/*
 * Keeps running counts of control and component updates until Clear sets them back to zero.
 * ControlsUpdate reports a visible, interactive or blend update just before it calls the
 * component, after its destroyed and filter checks, so skipped registrations do not count.
 */
namespace Galvor.Controls;

/// <summary>What the last controls pass did; for profiling.</summary>
public sealed class ControlsSystemStatistics
{
    /// <summary>
    /// A count like the others, although its name lacks the suffix.
    /// </summary>
    public int UpdateControlState { get; private set; }

    public int UpdateControlBlend { get; private set; }

    public int UpdateVisibleCount { get; private set; }

    public int UpdateInteractiveCount { get; private set; }

    public int UpdateBlendCount { get; private set; }

    public int UpdateAlignCount { get; private set; }

    public void ReportUpdateControlState() => UpdateControlState++;

    public void ReportUpdateControlBlend() => UpdateControlBlend++;

    public void ReportUpdateVisible() => UpdateVisibleCount++;

    public void ReportUpdateInteractive() => UpdateInteractiveCount++;

    public void ReportUpdateBlend() => UpdateBlendCount++;

    public void ReportUpdateAlign() => UpdateAlignCount++;

    public void Clear()
    {
        UpdateControlState = 0;
        UpdateControlBlend = 0;
        UpdateVisibleCount = 0;
        UpdateInteractiveCount = 0;
        UpdateBlendCount = 0;
        UpdateAlignCount = 0;
    }
}
