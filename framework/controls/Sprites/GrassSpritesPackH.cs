using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>
/// Bakes each sprite's height between two material values into its colour's blue channel for a grass
/// shader. Baking is a tool step (<see cref="Apply"/>): the colours are kept with the scene, so the
/// component does nothing by itself while the game runs.
/// </summary>
public sealed class GrassSpritesPackH : Behaviour
{
    private string _heightMin = "_HeightMin";
    private string _heightMax = "_HeightMax";
    private bool _applyOnUpdate = true;
    private readonly List<SpriteRenderer> _sprites = [];

    public string HeightMin
    {
        get => _heightMin;
        set => _heightMin = value;
    }

    public string HeightMax
    {
        get => _heightMax;
        set => _heightMax = value;
    }

    public bool ApplyOnUpdate
    {
        get => _applyOnUpdate;
        set => _applyOnUpdate = value;
    }

    public void Apply()
    {
        _sprites.Clear();
        GetComponentsInChildren(_sprites);
        foreach (var sprite in _sprites)
        {
            PackSpriteH(sprite);
        }

        _sprites.Clear();
    }

    public void PackSpriteH(SpriteRenderer sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var material = sprite.SharedMaterial;
        if (!material.HasProperty(_heightMin) || !material.HasProperty(_heightMax))
        {
            return;
        }

        var min = material.GetFloat(_heightMin);
        var max = material.GetFloat(_heightMax);
        var h = (sprite.Transform.Position.Y - min) / (max - min);
        sprite.Color = sprite.Color with { B = h };
    }
}
