/*
 * Turns a reference resolution and pixels per unit into an orthographic half-height for a camera.
 * OnUpdate passes the camera of its own object to Apply, which callers can also use on another
 * camera. Apply reads the settings afresh, so property writes show at its next call.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Layout;

/// <summary>Sets the orthographic size of the camera on its object every frame from a reference resolution, the way the layout system derives its scale.</summary>
public sealed class LayoutCamera : Behaviour, IUpdate
{
    private Vector2 _landscapeResolution = new(1920f, 1080f);
    private Vector2 _portraitResolution = new(1080f, 1920f);
    private float _pixelsPerUnit = 100f;
    private ScaleMode _scaleMode = ScaleMode.Expand;
    private Camera? _camera;

    public Vector2 LandscapeResolution
    {
        get => _landscapeResolution;
        set => _landscapeResolution = value;
    }

    public Vector2 PortraitResolution
    {
        get => _portraitResolution;
        set => _portraitResolution = value;
    }

    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set => _pixelsPerUnit = value;
    }

    public ScaleMode ScaleMode
    {
        get => _scaleMode;
        set => _scaleMode = value;
    }

    public void OnUpdate()
    {
        _camera ??= GetComponent<Camera>();
        if (_camera is not null)
        {
            Apply(_camera);
        }
    }

    public void Apply(Camera worldCamera)
    {
        ArgumentNullException.ThrowIfNull(worldCamera);
        var aspect = worldCamera.Aspect;
        // A square view, aspect exactly 1, takes the portrait resolution.
        var r = aspect > 1f ? _landscapeResolution : _portraitResolution;
        var h = r.Y * 0.5f / _pixelsPerUnit;
        // The half-height at which the view spans exactly the reference width: for 1920x1080 at
        // 100, h is 5.4 and a 4:3 view gets 5.4 * 1.778 / 1.333 = 7.2.
        var fitWidth = h * (r.X / r.Y) / aspect;
        switch (_scaleMode)
        {
            case ScaleMode.Horizontal:
                worldCamera.OrthographicSize = h;
                break;
            case ScaleMode.Vertical:
                worldCamera.OrthographicSize = fitWidth;
                break;
            case ScaleMode.Expand:
                // Picks the larger of the two, so neither reference dimension is cut off.
                worldCamera.OrthographicSize = aspect < r.X / r.Y ? fitWidth : h;
                break;
        }
    }

    protected override void OnCreated() => _camera = GetComponent<Camera>();
}
