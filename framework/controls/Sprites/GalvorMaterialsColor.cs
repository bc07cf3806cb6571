using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>Writes one colour into a colour property of shared material assets after every frame's updates (so every user of them changes).</summary>
public sealed class GalvorMaterialsColor : Behaviour, ILateUpdate
{
    private Color _color = Color.White;
    private Material[] _materials = [];
    private string _colorPropertyName = "_Color";
    private int _colorPropertyId;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public Material[] Materials
    {
        get => _materials;
        set => _materials = value ?? [];
    }

    public string ColorPropertyName
    {
        get => _colorPropertyName;
        set => _colorPropertyName = value;
    }

    public void CreateCache() => _colorPropertyId = Shader.PropertyToID(_colorPropertyName);

    public void OnLateUpdate()
    {
        foreach (var material in _materials)
        {
            material?.SetColor(_colorPropertyId, _color);
        }
    }

    protected override void OnCreated() => CreateCache();
}
