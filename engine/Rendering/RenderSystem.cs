using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Draws the host's world in its Render phase: cameras drawing into textures first, then by depth;
/// each camera draws the renderers it sees (enabled, on an active object of a layer in its culling
/// mask, inside its view) sorted by sorting layer, sorting group, order in layer and distance (see
/// <see cref="DrawOrder"/>); its sprite masks go first. <see cref="Install"/> registers it, the backend
/// and the screen as services of the host.
/// </summary>
public sealed class RenderSystem : IDisposable
{
    private readonly RenderContext _context;
    private readonly DrawOrder _order = new();
    private readonly List<IWillRenderObject> _willRender = [];
    private readonly List<IPostProcess> _postProcesses = [];
    private readonly List<IPostProcess> _activePostProcesses = [];
    private readonly Plane[] _frustum = new Plane[6];
    private readonly Action _hook;
    private bool _inFrame;
    private bool _disposed;

    private RenderSystem(EngineHost host, IRenderBackend backend)
    {
        Host = host;
        Backend = backend;
        _context = new RenderContext(backend);
        _hook = RenderFrame;
    }

    public EngineHost Host { get; }

    public IRenderBackend Backend { get; }

    public Screen Screen => Screen.Of(Host);

    /// <summary>How many frames it drew.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Renderers drawn in the latest frame, over all cameras.</summary>
    public int DrawnRenderers { get; private set; }

    /// <summary>Registers a render system drawing through <paramref name="backend"/> in the host's Render phase.</summary>
    public static RenderSystem Install(EngineHost host, IRenderBackend backend)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(backend);
        if (Of(host) is not null)
        {
            throw new InvalidOperationException("A render system is already installed on this host; dispose it first.");
        }

        var system = new RenderSystem(host, backend);
        host.Services.Set(system);
        host.Services.Set(backend);
        Screen.Of(host);
        SortingLayers.Of(host);
        host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render, system._hook);
        return system;
    }

    /// <summary>The host's render system, or null when none was installed.</summary>
    public static RenderSystem? Of(EngineHost host) => host.Services.TryGet<RenderSystem>(out var system) ? system : null;

    /// <summary>Draws one frame now (the Render phase calls this).</summary>
    public void RenderFrame()
    {
        var screen = Screen;
        var renderers = RendererRegistry.Of(Host).Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].IsVisible = false;
        }

        DrawnRenderers = 0;
        _inFrame = true;
        Backend.BeginFrame(screen.Width, screen.Height);
        try
        {
            var cameras = CameraRegistry.Of(Host).InDrawOrder();
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].IsActiveAndEnabled)
                {
                    DrawCamera(cameras[i]);
                }
            }
        }
        finally
        {
            Backend.EndFrame();
            _inFrame = false;
            FrameCount++;
        }
    }

    /// <summary>Draws one camera into its target now (also outside a frame).</summary>
    public void RenderCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (_inFrame)
        {
            DrawCamera(camera);
            return;
        }

        var screen = Screen;
        Backend.BeginFrame(screen.Width, screen.Height);
        try
        {
            DrawCamera(camera);
        }
        finally
        {
            Backend.EndFrame();
        }
    }

    /// <summary>Copies a texture into a render texture (null: the screen) through a material (null: a plain copy).</summary>
    public void Blit(Texture source, RenderTexture? destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        Backend.Blit(source, destination, material);
    }

    /// <summary>
    /// Draws a texture, alpha-blended, into a rectangle of a render texture (null: the screen) in its
    /// pixels, y-down from the top-left corner, through a material (null: the default sprite material).
    /// </summary>
    public void DrawTexture(RenderTexture? destination, Mathematics.Rect pixelRect, Texture texture, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Backend.DrawTexture(texture, destination, pixelRect, material);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Host.RemoveFrameHook(FramePhase.Render, _hook);
        RenderTexturePool.Of(Host).Clear();
        if (Of(Host) == this)
        {
            Host.Services.Remove<RenderSystem>();
            Host.Services.Remove<IRenderBackend>();
        }
    }

    private void DrawCamera(Camera camera)
    {
        var target = camera.TargetTexture is { } t && !t.IsDestroyed ? t : null;
        CollectPostProcesses(camera);
        RenderTexture? intermediate = null;
        if (_activePostProcesses.Count > 0)
        {
            intermediate = RenderTexture.GetTemporary(Math.Max(1, camera.PixelWidth), Math.Max(1, camera.PixelHeight), 16);
        }

        // A camera that clears no colour draws over what is there; with a post-process it draws into
        // the intermediate, which then starts as a copy of its target (the screen cannot be read back).
        if (intermediate is not null && target is not null && camera.ClearFlags != CameraClearFlags.SolidColor
            && target.Width == intermediate.Width && target.Height == intermediate.Height)
        {
            Backend.Blit(target, intermediate, null);
        }

        var drawTarget = intermediate ?? target;
        var targetSize = drawTarget is null ? new Vector2(Screen.Width, Screen.Height) : new Vector2(drawTarget.Width, drawTarget.Height);
        var viewport = intermediate is null ? camera.PixelRect : new Mathematics.Rect(0f, 0f, intermediate.Width, intermediate.Height);
        Backend.BeginCamera(new CameraDraw
        {
            Camera = camera,
            Target = drawTarget,
            TargetWidth = (int)targetSize.X,
            TargetHeight = (int)targetSize.Y,
            Viewport = viewport,
            View = camera.WorldToCameraMatrix,
            Projection = camera.ProjectionMatrix,
            ClearFlags = camera.ClearFlags,
            BackgroundColor = camera.BackgroundColor,
        });
        try
        {
            DrawRenderers(camera);
        }
        finally
        {
            Backend.EndCamera();
        }

        if (intermediate is not null)
        {
            RunPostProcesses(camera, intermediate, target);
        }
    }

    private void DrawRenderers(Camera camera)
    {
        var renderers = RendererRegistry.Of(Host).Renderers;
        var frustum = _frustum;
        camera.CalculateFrustumPlanes(frustum);
        var position = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var mask = camera.CullingMask;
        _order.Begin(Host, position, forward);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled || (mask & (1 << (renderer.SceneObject.Layer & 31))) == 0)
            {
                continue;
            }

            if (!Intersects(frustum, renderer.Bounds))
            {
                continue;
            }

            _order.Add(renderer);
        }

        _order.Sort();
        _context.Camera = camera;

        // Masks first: what they cover is known before any masked renderer asks.
        for (var i = 0; i < _order.Count; i++)
        {
            if (_order[i] is SpriteMask maskRenderer)
            {
                Draw(maskRenderer, camera);
            }
        }

        for (var i = 0; i < _order.Count; i++)
        {
            if (_order[i] is not SpriteMask)
            {
                Draw(_order[i], camera);
            }
        }

        // Nothing drawn stays referenced from here: a renderer destroyed after this frame (its
        // pictures, meshes and textures with it) is free for the collector.
        _order.Clear();
        _willRender.Clear();
        _context.Renderer = null!;
    }

    private void Draw(Renderer renderer, Camera camera)
    {
        try
        {
            _willRender.Clear();
            renderer.GetComponents(_willRender);
            for (var k = 0; k < _willRender.Count; k++)
            {
                if (_willRender[k] is not Behaviour behaviour || behaviour.IsActiveAndEnabled)
                {
                    _willRender[k].OnWillRenderObject(camera);
                }
            }

            _context.Renderer = renderer;
            _context.MaskInteraction = SpriteMaskInteraction.None;
            renderer.Render(_context);
            renderer.IsVisible = true;
            DrawnRenderers++;
        }
        catch (Exception e)
        {
            Host.Log.Exception(e, $"{renderer.SceneObject.Name} ({renderer.GetType().Name}) while drawing");
        }
    }

    private void CollectPostProcesses(Camera camera)
    {
        _postProcesses.Clear();
        _activePostProcesses.Clear();
        camera.GetComponents(_postProcesses);
        foreach (var p in _postProcesses)
        {
            if (p is not Behaviour behaviour || behaviour.IsActiveAndEnabled)
            {
                _activePostProcesses.Add(p);
            }
        }
    }

    private void RunPostProcesses(Camera camera, RenderTexture intermediate, RenderTexture? target)
    {
        var source = intermediate;
        var last = _activePostProcesses.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var destination = i == last ? target : RenderTexture.GetTemporary(source.Width, source.Height, 16);
            try
            {
                _activePostProcesses[i].OnRenderImage(source, destination, this);
            }
            catch (Exception e)
            {
                Host.Log.Exception(e, $"{camera.SceneObject.Name} (post-process {_activePostProcesses[i].GetType().Name})");
            }

            RenderTexture.ReleaseTemporary(source);
            source = destination!;
        }
    }

    // A box is outside when it lies wholly behind one plane; boxes of zero size count by their centre.
    private static bool Intersects(Plane[] planes, Mathematics.Bounds bounds)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        for (var i = 0; i < planes.Length; i++)
        {
            var n = planes[i].Normal;
            var far = new Vector3(n.X >= 0f ? max.X : min.X, n.Y >= 0f ? max.Y : min.Y, n.Z >= 0f ? max.Z : min.Z);
            if (planes[i].GetDistanceToPoint(far) < 0f)
            {
                return false;
            }
        }

        return true;
    }
}
