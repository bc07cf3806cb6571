using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>A component that takes pointer events through the layout without a layout rectangle.</summary>
public interface ILayoutInteractionEvents
{
    SceneObject SceneObject { get; }

    bool IsInteractive { get; }

    bool IncludeWorldPoint(Vector3 worldPoint, float excess);

    void SetNodeBuildArgs(LayoutNodeBuildArgs args);
}
