using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>Keeps a vignette frame as large as the camera's view plus 0.05 on every side, every frame; it does not move the sprite.</summary>
public sealed class VignetingSprite : Behaviour, ILateUpdate
{
    private Camera? _vignetingCamera;
    private SpriteRenderer? _spriteRenderer;

    public Camera? VignetingCamera
    {
        get => _vignetingCamera;
        set => _vignetingCamera = value;
    }

    public void OnLateUpdate()
    {
        if (_vignetingCamera is null || !_vignetingCamera || _spriteRenderer is null)
        {
            return;
        }

        var size = _vignetingCamera.OrthographicSize;
        _spriteRenderer.Size = new Vector2(2f * size * _vignetingCamera.Aspect + 0.1f, 2f * size + 0.1f);
    }

    protected override void OnCreated() => _spriteRenderer = GetComponent<SpriteRenderer>();
}
