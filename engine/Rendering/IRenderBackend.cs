using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// What draws. The render system calls, per frame: <see cref="BeginFrame"/>; per camera
/// <see cref="BeginCamera"/>, the camera's masks and draws in order, <see cref="EndCamera"/>;
/// then <see cref="EndFrame"/>. Textures are uploaded lazily when their version changed.
/// </summary>
public interface IRenderBackend : IDisposable
{
    /// <summary>Starts a frame for a screen of the size; the screen is cleared to black.</summary>
    void BeginFrame(int screenWidth, int screenHeight);

    void BeginCamera(in CameraDraw camera);

    void Draw(in DrawCall call);

    void EndCamera();

    void EndFrame();

    /// <summary>Copies <paramref name="source"/> over the whole of <paramref name="destination"/> (null: the screen) through a material (null: a plain copy); nothing is blended.</summary>
    void Blit(Texture source, RenderTexture? destination, Material? material);

    /// <summary>
    /// Draws a texture, alpha-blended, into a rectangle of <paramref name="destination"/> (null: the
    /// screen) given in its pixels, y-down from the top-left corner; the texture's top at the top.
    /// </summary>
    void DrawTexture(Texture source, RenderTexture? destination, Rect pixelRect, Material? material);

    /// <summary>Copies drawn pixels of a render texture (texture pixels, y-up) into a texture at (destX, destY).</summary>
    void ReadPixels(RenderTexture source, Rect sourceRect, Texture2D destination, int destX, int destY);

    /// <summary>Makes the GPU target of a render texture now.</summary>
    void CreateRenderTexture(RenderTexture texture);

    /// <summary>Frees the GPU copy of a texture or render texture.</summary>
    void ReleaseTexture(Texture texture);

    /// <summary>
    /// Saves the screen as a PNG once the current (or next) frame is drawn. False when this backend has
    /// no screen pixels or the file cannot be written (logged).
    /// </summary>
    bool CaptureScreenshot(string path);
}
