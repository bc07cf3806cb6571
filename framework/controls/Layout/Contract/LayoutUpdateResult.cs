namespace Galvor.Controls.Layout;

/// <summary>One per node: what its late-update components ask of the pass.</summary>
public sealed class LayoutUpdateResult
{
    public LayoutUpdateStatus Status { get; set; }

    public void Clear() => Status = LayoutUpdateStatus.None;

    public void ForceUpdateLayout() => Status |= LayoutUpdateStatus.UpdateLayout;

    public void ForceUpdateSystem() => Status |= LayoutUpdateStatus.UpdateSystem;
}
