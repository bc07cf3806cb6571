using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.Letters;

/// <summary>
/// Hands its layout rect's place on the screen to materials whose shader fades what lies outside
/// it: after every frame's update each material gets "_WorldRect" as (pivot x, pivot y, half
/// width, half height) in world units, so the fade follows the rect while it scrolls or moves.
/// </summary>
public sealed class RectMaterialSoftMask : Behaviour, ILateUpdate
{
    public const string WorldRect = "_WorldRect";

    private readonly List<Material> _materials = [];
    private LayoutRect? _layoutRect;

    public IReadOnlyList<Material> Materials
    {
        get => _materials;
        set
        {
            _materials.Clear();
            _materials.AddRange(value);
        }
    }

    public void OnLateUpdate()
    {
        if (_layoutRect is null || _materials.Count == 0)
        {
            return;
        }

        var info = _layoutRect.GetRectInfo();
        var rect = new Vector4(info.Position.X, info.Position.Y, info.Size.X * 0.5f, info.Size.Y * 0.5f);
        foreach (var material in _materials)
        {
            material.SetVector(WorldRect, rect);
        }
    }

    protected override void OnCreated() => _layoutRect = GetComponent<LayoutRect>();
}
