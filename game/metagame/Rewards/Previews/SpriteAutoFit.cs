using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Scales and places its picture so that it fills as much of a box as it can without leaving it,
/// centred in the box: previews of every shape sit alike on a card. Without a picture it keeps
/// its last fit, so a missing preview never moves what was there.
/// </summary>
public sealed class SpriteAutoFit : Behaviour
{
    private Vector2 _center = Vector2.Zero;
    private Vector2 _size = Vector2.One;
    private SpriteRenderer? _spriteRenderer;

    /// <summary>The box's centre, in the parent's space.</summary>
    public Vector2 Center { get => _center; set => _center = value; }

    /// <summary>The box's width and height, in the parent's space.</summary>
    public Vector2 Size { get => _size; set => _size = value; }

    public SpriteRenderer SpriteRenderer =>
        _spriteRenderer ??= GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"The fitted picture {Name} has no sprite renderer.");

    public void SetSprite(Sprite? sprite)
    {
        SpriteRenderer.Sprite = sprite;
        ApplyFit();
    }

    public void ApplyFit()
    {
        if (SpriteRenderer.Sprite is not { } sprite || !sprite)
        {
            return;
        }

        var bounds = sprite.Bounds;
        var w = bounds.Size.X;
        var h = bounds.Size.Y;
        var c = bounds.Center;

        // An equal aspect ratio takes the height rule.
        var s = w / h > _size.X / _size.Y ? _size.X / w : _size.Y / h;
        Transform.LocalScale = new Vector3(s, s, s);
        Transform.LocalPosition = new Vector3(_center.X - (c.X * s), _center.Y - (c.Y * s), -c.Z * s);
    }

    protected override void OnCreated() => _spriteRenderer = GetComponent<SpriteRenderer>();
}
