/*
 * Advances an offset on each update and writes it, as a fraction of the sprite's width, into the x
 * component of a vector on the renderer's material. OnCreated must run first, since it finds the
 * renderer and the property ID that UpdateScroll uses.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>Scrolls the texture inside its sprite along x only, by <see cref="WorldVelocity"/> world units per second of game time.</summary>
public sealed class SpriteUVScrollX : Behaviour, IUpdate
{
    private float _worldVelocity = 1f;
    private float _worldOffset;
    private string _offsetProperty = "_UVOffset";
    private SpriteRenderer? _sprite;
    private int _offsetId;

    public float WorldVelocity
    {
        get => _worldVelocity;
        set => _worldVelocity = value;
    }

    public float WorldOffset
    {
        get => _worldOffset;
        set => _worldOffset = value;
    }

    public string OffsetProperty
    {
        get => _offsetProperty;
        set => _offsetProperty = value;
    }

    public void OnUpdate()
    {
        _worldOffset += _worldVelocity * Host.Time.DeltaTime;
        UpdateScroll();
    }

    public void UpdateScroll()
    {
        if (_sprite?.Sprite is not { } sprite)
        {
            return;
        }

        var width = sprite.Bounds.Size.X;
        // The remainder keeps the offset's sign: with width 2, 2.5 becomes 0.5 and −2.5 becomes
        // −0.5.
        _worldOffset %= width;
        _sprite.Material.SetVector(_offsetId, new Vector4(_worldOffset / width, 0f, 0f, 0f));
    }

    protected override void OnCreated()
    {
        // Resolved here, so OffsetProperty must be set before this runs.
        _offsetId = Shader.PropertyToID(_offsetProperty);
        _sprite = GetComponent<SpriteRenderer>();
    }
}
