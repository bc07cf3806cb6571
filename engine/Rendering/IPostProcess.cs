namespace Tumbli.Engine.Rendering;

/// <summary>
/// A behaviour on a camera's object that reworks what the camera drew: the camera draws into
/// the source and the post-process writes the result into its destination (the next
/// post-process's source, or the camera's target; null is the screen), usually by
/// <see cref="RenderSystem.Blit"/> through materials. Several run in component order.
/// </summary>
public interface IPostProcess
{
    void OnRenderImage(RenderTexture source, RenderTexture? destination, RenderSystem renderSystem);
}
