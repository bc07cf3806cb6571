using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>
/// Scrolls the texture inside its sprite: <see cref="UpdateScroll"/> writes <see cref="WorldOffset"/>,
/// wrapped to the sprite's size, as a fraction of the sprite (between −1 and 1) into a vector
/// property of the sprite's own material. The owner sets the offset and calls it.
/// </summary>
public class SpriteUVOffset : Behaviour
{
    private Vector2 _worldVelocity = new(1f, 0f);
    private Vector2 _worldOffset;
    private string _offsetProperty = "_UVOffset";
    private SpriteRenderer? _sprite;
    private int _offsetId;

    public Vector2 WorldVelocity
    {
        get => _worldVelocity;
        set => _worldVelocity = value;
    }

    public Vector2 WorldOffset
    {
        get => _worldOffset;
        set => _worldOffset = value;
    }

    public string OffsetProperty
    {
        get => _offsetProperty;
        set => _offsetProperty = value;
    }

    public void UpdateScroll()
    {
        if (_sprite?.Sprite is not { } sprite)
        {
            return;
        }

        var size = sprite.Bounds.Size;
        _worldOffset = new Vector2(_worldOffset.X % size.X, _worldOffset.Y % size.Y);
        _sprite.Material.SetVector(_offsetId, new Vector4(_worldOffset.X / size.X, _worldOffset.Y / size.Y, 0f, 0f));
    }

    protected override void OnCreated()
    {
        _offsetId = Shader.PropertyToID(_offsetProperty);
        _sprite = GetComponent<SpriteRenderer>();
    }
}
