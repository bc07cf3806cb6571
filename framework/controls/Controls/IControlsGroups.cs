using Tumbli.Engine.Core;

namespace Galvor.Controls;

/// <summary>A node of the controls tree that owns registered components: a <see cref="Control"/> or the <see cref="ControlsSystem"/>.</summary>
public interface IControlsGroups
{
    void Add(Control control);

    void Remove(Control control);

    float AppliedBlend { get; }

    ControlsUpdate ControlsUpdate { get; }

    bool AppliedVisible { get; }

    bool AppliedInteractive { get; }

    void Clear();

    void ForceUpdate();

    void ReportChildDestroyed();

    /// <summary>The group's own transform, where its registration starts.</summary>
    Transform Transform { get; }
}
