namespace Tumbli.Engine.Rendering;

/// <summary>
/// A behaviour on a renderer's object that is called just before the renderer is drawn, once for
/// every camera that draws it (to feed its material per view).
/// </summary>
public interface IWillRenderObject
{
    void OnWillRenderObject(Camera camera);
}
