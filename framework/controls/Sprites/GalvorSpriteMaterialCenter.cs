/*
 * Passes the object's world position to a shader property. CreateCache looks up the renderer,
 * transform and property id once at creation, and OnBeforeRender uses them to write the current
 * position.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>Gives its sprite's own material the object's world position just before each render.</summary>
public sealed class GalvorSpriteMaterialCenter : Behaviour, IBeforeRender
{
    private string _centerPropertyName = "_Center";
    private SpriteRenderer? _spriteRenderer;
    private Transform? _transform;
    private int _centerPropertyId;

    public string CenterPropertyName
    {
        get => _centerPropertyName;
        set => _centerPropertyName = value;
    }

    /// <summary>
    /// The id is taken from the name held now, so a later change of CenterPropertyName takes effect
    /// only after another call.
    /// </summary>
    public void CreateCache()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _transform = Transform;
        _centerPropertyId = Shader.PropertyToID(_centerPropertyName);
    }

    public void OnBeforeRender()
    {
        if (_spriteRenderer is not null && _transform is not null)
        {
            var p = _transform.Position;
            _spriteRenderer.Material.SetVector(_centerPropertyId, new Vector4(p, 0f));
        }
    }

    protected override void OnCreated() => CreateCache();
}
