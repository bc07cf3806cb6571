using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// Keeps a picture drawn for the reference screen over the whole of whatever screen the game runs
/// on: it grows its object until the picture covers the visible rectangle on both axes and centres
/// it there, so a 4:3 screen crops the meadow's sides instead of showing bare strips above and below.
/// </summary>
public sealed class ScreenCover : Behaviour, ILayoutPoint
{
    private Vector2 _referenceSize = new(1920f, 1080f);

    /// <summary>The picture's size in reference pixels at scale 1.</summary>
    public Vector2 ReferenceSize
    {
        get => _referenceSize;
        set => _referenceSize = value;
    }

    public void InitLayout(ILayoutRect parent)
    {
    }

    public void BuildLayout(ILayoutRect parent, BuildLayoutArgs args)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (args.AnchorsScale <= 0f || _referenceSize.X <= 0f || _referenceSize.Y <= 0f)
        {
            return;
        }

        var visible = parent.GetVisibleRectInfo();
        var scale = MathF.Max(1f, MathF.Max(visible.Size.X / (_referenceSize.X * args.AnchorsScale), visible.Size.Y / (_referenceSize.Y * args.AnchorsScale)));
        var centre = visible.Position + (visible.AxisX * ((0.5f - visible.Pivot.X) * visible.Size.X)) + (visible.AxisY * ((0.5f - visible.Pivot.Y) * visible.Size.Y));
        Transform.Position = centre with { Z = Transform.Position.Z };
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
