using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>Gives its object the layout system's items scale, so that objects authored at the system's pixels per unit keep their reference-pixel size on every screen.</summary>
public sealed class LayoutScale : Behaviour, ILayoutScale
{
    private Transform? _transform;

    public void InitLayout(ILayoutRect parent) => _transform = Transform;

    public void BuildLayoutScale(ILayoutRect parent, BuildLayoutScaleArgs args) =>
        (_transform ??= Transform).LocalScale = new Vector3(args.ItemsScale);
}
