using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Draws the host's world in its Render phase: cameras by depth (those with a target texture first),
/// each drawing the renderers it sees sorted by sorting layer, sorting group, order in layer and
/// distance. <see cref="Install"/> registers it, the backend and the screen as services of the host.
/// </summary>
public sealed class RenderSystem : IDisposable
{
    private RenderSystem(EngineHost host, IRenderBackend backend)
    {
        Host = host;
        Backend = backend;
    }

    public EngineHost Host { get; }

    public IRenderBackend Backend { get; }

    public Screen Screen => Screen.Of(Host);

    /// <summary>Registers a render system drawing through <paramref name="backend"/> in the host's Render phase.</summary>
    public static RenderSystem Install(EngineHost host, IRenderBackend backend) => throw new NotImplementedException();

    /// <summary>The host's render system, or null when none was installed.</summary>
    public static RenderSystem? Of(EngineHost host) => host.Services.TryGet<RenderSystem>(out var system) ? system : null;

    /// <summary>Draws one frame now (the Render phase calls this).</summary>
    public void RenderFrame() => throw new NotImplementedException();

    /// <summary>Draws one camera into its target now.</summary>
    public void RenderCamera(Camera camera) => throw new NotImplementedException();

    /// <summary>Copies a texture into a render texture (null: the screen) through a material (null: a plain copy).</summary>
    public void Blit(Texture source, RenderTexture? destination, Material? material = null) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();
}
