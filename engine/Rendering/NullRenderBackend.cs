/*
 * Records draw calls as DrawCommand entries and, where a software target exists, also computes
 * their pixels on the CPU. A frame runs BeginFrame, then BeginCamera, Draw and EndCamera for each
 * camera, then EndFrame. BeginCamera stores the camera that Recorded stamps on later commands and
 * points the shared rasteriser at its target. TargetOf decides where pixels go: a render texture
 * gets a target on first use, while a null destination means the screen, which exists only with
 * RasterizeScreen on. Blit and DrawTexture work without a camera and leave the shared rasteriser
 * alone.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// A backend for headless runs: records every draw in order (<see cref="Commands"/>). What is drawn
/// into render textures is also rasterised in software (see <see cref="SoftwareRasterizer"/>), so
/// read-back, blits and cameras drawing into textures work in tests; with <see cref="RasterizeScreen"/>
/// the screen is rasterised too and screenshots are written.
/// </summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<string> _screenshots = [];
    private readonly SoftwareRasterizer _rasterizer = new();
    /// <summary>
    /// Null when the latest BeginFrame found RasterizeScreen off, or before the first frame; screen
    /// draws are then recorded without pixels.
    /// </summary>
    private SoftwareTarget? _screen;
    /// <summary>
    /// Not reset by EndCamera, so it is meaningful only between BeginCamera and EndCamera.
    /// </summary>
    private CameraDraw _camera;
    private bool _inCamera;
    /// <summary>
    /// The path that EndFrame still has to write, or null when no screenshot is waiting.
    /// </summary>
    private string? _pendingScreenshot;

    /// <summary>The draws since the latest frame began (and blits made outside frames), in order.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Frames begun.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Whether each frame starts a fresh list of commands (true) or keeps adding (false).</summary>
    public bool ClearEachFrame { get; set; } = true;

    /// <summary>Also rasterise what is drawn to the screen, so screenshots and <see cref="ReadScreenPixel"/> work.</summary>
    public bool RasterizeScreen { get; set; }

    /// <summary>The paths of screenshots asked for, in order.</summary>
    public IReadOnlyList<string> Screenshots => _screenshots;

    /// <summary>The draws of one kind, in order.</summary>
    public IEnumerable<DrawCommand> OfKind(DrawCommandKind kind) => _commands.Where(c => c.Kind == kind);

    /// <summary>A screen pixel of the latest frame (y-down), when <see cref="RasterizeScreen"/> is on; transparent black otherwise.</summary>
    public Color32 ReadScreenPixel(int x, int y) =>
        _screen is { } s && x >= 0 && y >= 0 && x < s.Width && y < s.Height ? s.Read(x, s.Height - 1 - y) : default;

    /// <summary>
    /// RasterizeScreen takes effect here: switching it on in the middle of a frame gives no screen
    /// until the next call.
    /// </summary>
    public void BeginFrame(int screenWidth, int screenHeight)
    {
        FrameCount++;
        if (ClearEachFrame)
        {
            // The list is emptied in place, so a caller still holding Commands from the previous
            // frame loses those entries; copy them to compare frames.
            _commands.Clear();
        }

        if (RasterizeScreen)
        {
            // The target is reused while the size stays the same, and the clear below wipes the
            // previous frame from it.
            if (_screen is null || _screen.Width != screenWidth || _screen.Height != screenHeight)
            {
                // A zero or negative size is raised to 1, so a minimised window still gets a
                // target.
                _screen = new SoftwareTarget(Math.Max(1, screenWidth), Math.Max(1, screenHeight));
            }

            _screen.Clear(0, 0, _screen.Width, _screen.Height, Color.Black);
        }
        else
        {
            _screen = null;
        }
    }

    public void BeginCamera(in CameraDraw camera)
    {
        _camera = camera;
        _inCamera = true;
        // Recorded before the target is looked up and whatever ClearFlags says, so each camera
        // leaves a Clear entry that marks where its draws start. Pixels are cleared only for
        // SolidColor, further down.
        _commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Clear,
            Color = camera.BackgroundColor,
            WorldRect = camera.Viewport,
            Camera = camera.Camera,
            Target = camera.Target,
            ObjectName = camera.Camera?.SceneObject.Name,
        });

        if (TargetOf(camera.Target) is not { } target)
        {
            return;
        }

        // System.Numerics multiplies row vectors from the left, so the view matrix must come first
        // for points to go through view and then projection.
        _rasterizer.Begin(target, camera.View * camera.Projection, camera.Viewport);
        // Masks belong to one camera: without this, a second camera drawing into the same target
        // would be clipped by the first one's masks.
        target.ClearMask();
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            // ViewportPixels is read after Begin has received the viewport. Clearing just that
            // area keeps what other cameras drew elsewhere on the target.
            var (x0, y0, x1, y1) = _rasterizer.ViewportPixels;
            target.Clear(x0, y0, x1, y1, camera.BackgroundColor);
        }
    }

    public void Draw(in DrawCall call)
    {
        // Used for the pixels of quads and masks only. The recorded command keeps call.Color and
        // the material apart, and RecordMesh works out its own tint per vertex.
        var tint = call.Color * call.Material.Color;
        switch (call.Kind)
        {
            case DrawCommandKind.Quad:
            case DrawCommandKind.Mask:
                _commands.Add(Recorded(call, call.Quad.WorldRect, quad: call.Quad));
                RasterizeQuad(call, tint);
                break;
            case DrawCommandKind.Mesh:
            case DrawCommandKind.Text:
                RecordMesh(call);
                break;
        }
    }

    public void EndCamera()
    {
        _inCamera = false;
        _rasterizer.End();
    }

    /// <summary>
    /// A screenshot asked for while a camera was drawing is written here, once the frame's later
    /// cameras have drawn as well.
    /// </summary>
    public void EndFrame()
    {
        if (_pendingScreenshot is { } path)
        {
            // Forgotten before writing, so a failed write is not tried again in the next frame.
            _pendingScreenshot = null;
            WriteScreenshot(path);
        }
    }

    /// <summary>Records the blit and, into a render texture, copies the source stretched (the material's shader is not run).</summary>
    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        _commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Blit,
            Texture = source,
            Material = material,
            Target = destination,
            WorldRect = destination is null ? default : new Rect(0f, 0f, destination.Width, destination.Height),
        });
        // A null destination resolves to the screen, so with a rasterised screen the blit fills
        // that too.
        if (TargetOf(destination) is not { } target)
        {
            return;
        }

        var tint = material?.Color ?? Color.White;
        for (var y = 0; y < target.Height; y++)
        {
            for (var x = 0; x < target.Width; x++)
            {
                // Samples at pixel centres: on a target 4 wide, x = 0 gives u = 0.125 and x = 3
                // gives 0.875. Without the half, samples would sit on texel edges.
                var uv = new Vector2((x + 0.5f) / target.Width, (y + 0.5f) / target.Height);
                // Overwrites the pixel, alpha included, with no blending.
                target.Pixels[y * target.Width + x] = Sample(source, uv) * tint.ToVector4();
            }
        }
    }

    /// <summary>Records the draw and, into a render texture or a rasterised screen, blends the texture into the rectangle.</summary>
    public void DrawTexture(Texture source, RenderTexture? destination, Rect pixelRect, Material? material)
    {
        _commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Texture,
            Texture = source,
            Material = material,
            Target = destination,
            WorldRect = pixelRect,
            Color = material?.Color ?? Color.White,
        });
        if (TargetOf(destination) is not { } target)
        {
            return;
        }

        // A rasteriser of its own: a camera of the frame may be drawing with the shared one.
        var rasterizer = new SoftwareRasterizer();
        // Maps y-down pixels to clip space: x becomes 2x / width - 1 and y becomes 1 - 2y /
        // height. On a 200 by 100 target, (50, 0) goes to (-0.5, 1) and (200, 100) to (1, -1).
        var pixels = new Matrix4x4(2f / target.Width, 0f, 0f, 0f, 0f, -2f / target.Height, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 1f, 0f, 1f);
        rasterizer.Begin(target, pixels, new Rect(0f, 0f, target.Width, target.Height));
        var c = (material?.Color ?? Color.White).ToVector4();
        // Pixel y grows downwards, so the bottom corners take YMax; they are paired with v = 0 to
        // keep the texture upright.
        var bl = new Vector3(pixelRect.XMin, pixelRect.YMax, 0f);
        var br = new Vector3(pixelRect.XMax, pixelRect.YMax, 0f);
        var tr = new Vector3(pixelRect.XMax, pixelRect.YMin, 0f);
        var tl = new Vector3(pixelRect.XMin, pixelRect.YMin, 0f);
        var sampler = SamplerOf(source);
        rasterizer.Triangle(bl, br, tr, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), c, c, c, sampler, SpriteMaskInteraction.None);
        rasterizer.Triangle(bl, tr, tl, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f), c, c, c, sampler, SpriteMaskInteraction.None);
    }

    /// <summary>
    /// Copies pixel by pixel without scaling. The origin is rounded down and the size to the
    /// nearest whole number, halves going to the even one: a width of 2.5 copies 2 columns, 3.5
    /// copies 4.
    /// </summary>
    public void ReadPixels(RenderTexture source, Rect sourceRect, Texture2D destination, int destX, int destY)
    {
        var target = TargetOf(source);
        var x0 = (int)MathF.Floor(sourceRect.XMin);
        var y0 = (int)MathF.Floor(sourceRect.YMin);
        var width = (int)MathF.Round(sourceRect.Width);
        var height = (int)MathF.Round(sourceRect.Height);
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var sx = x0 + col;
                var sy = y0 + row;
                if (sx < 0 || sy < 0 || sx >= source.Width || sy >= source.Height)
                {
                    // Pixels outside the source are skipped, so the matching destination pixels
                    // keep their old values.
                    continue;
                }

                // The target cannot be null here, because TargetOf creates one for a render
                // texture that has none.
                destination.SetPixel32(destX + col, destY + row, target!.Read(sx, sy));
            }
        }
    }

    /// <summary>
    /// Called for its side effect: TargetOf allocates the pixels and stores them on the texture.
    /// </summary>
    public void CreateRenderTexture(RenderTexture texture) => TargetOf(texture);

    public void ReleaseTexture(Texture texture)
    {
        // A texture owned by another backend is left alone. After a release, the next use of a
        // render texture allocates a new target through TargetOf.
        if (texture.Owner == this)
        {
            texture.BackendHandle = null;
            texture.Owner = null;
        }
    }

    /// <summary>Records the path; with <see cref="RasterizeScreen"/> writes the PNG at the end of the frame (now, outside a frame).</summary>
    public bool CaptureScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _screenshots.Add(path);
        if (!RasterizeScreen)
        {
            return false;
        }

        // Inside a camera the picture is unfinished, so the path waits for EndFrame and true means
        // queued, not written. Otherwise the file is written at once from what the screen holds,
        // and the result tells whether that worked.
        if (_inCamera)
        {
            _pendingScreenshot = path;
            return true;
        }

        return WriteScreenshot(path);
    }

    public void Dispose()
    {
    }

    /// <summary>
    /// Gives false when there is no screen or the file cannot be written; the latter is logged, so
    /// a bad path does not stop the run.
    /// </summary>
    private bool WriteScreenshot(string path)
    {
        if (_screen is null)
        {
            return false;
        }

        var texture = new Texture2D(_screen.Width, _screen.Height);
        var pixels = texture.PixelArray;
        for (var i = 0; i < pixels.Length; i++)
        {
            // Turns the flat index into a column and row: with a width of 4, i = 6 is x = 2, y =
            // 1. Both sides count rows from the bottom, so nothing is flipped.
            pixels[i] = _screen.Read(i % _screen.Width, i / _screen.Width);
        }

        try
        {
            File.WriteAllBytes(path, ImageCodec.EncodePng(texture.ToImage()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"NullRenderBackend: the screenshot cannot be written to '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Finds the pixels behind a destination, with null meaning the screen. For a render texture
    /// the result is never null: a target is reused if this backend made it, otherwise a new one is
    /// allocated and the texture is marked as owned by this backend.
    /// </summary>
    private SoftwareTarget? TargetOf(RenderTexture? texture)
    {
        if (texture is null)
        {
            return _screen;
        }

        if (texture.BackendHandle is SoftwareTarget existing && texture.Owner == this)
        {
            return existing;
        }

        var target = new SoftwareTarget(texture.Width, texture.Height);
        texture.BackendHandle = target;
        texture.Owner = this;
        return target;
    }

    private void RasterizeQuad(in DrawCall call, Color tint)
    {
        if (_rasterizer.Target is null)
        {
            return;
        }

        var q = call.Quad;
        var uv = call.Uv;
        var sampler = SamplerOf(call.Texture);
        var c = tint.ToVector4();
        // Only masks pass their alpha cutoff on; ordinary quads pass -1.
        var cutoff = call.Kind == DrawCommandKind.Mask ? call.AlphaCutoff : -1f;
        var uvBl = new Vector2(uv.XMin, uv.YMin);
        var uvBr = new Vector2(uv.XMax, uv.YMin);
        var uvTr = new Vector2(uv.XMax, uv.YMax);
        var uvTl = new Vector2(uv.XMin, uv.YMax);
        // The two triangles share the diagonal from bottom left to top right, and each corner
        // keeps the same uv in both, so the texture runs on across the seam.
        _rasterizer.Triangle(q.BottomLeft, q.BottomRight, q.TopRight, uvBl, uvBr, uvTr, c, c, c, sampler, call.MaskInteraction, cutoff);
        _rasterizer.Triangle(q.BottomLeft, q.TopRight, q.TopLeft, uvBl, uvTr, uvTl, c, c, c, sampler, call.MaskInteraction, cutoff);
    }

    // A draw as recorded: what it draws with, where, in which order and for which camera; a quad
    // keeps its corners, a mesh or text its placed vertices.
    private DrawCommand Recorded(in DrawCall call, Rect worldRect, Quad quad = default, Vector3[]? vertices = null, Color[]? vertexColors = null, int[]? triangles = null) =>
        new()
        {
            Kind = call.Kind,
            Texture = call.Texture,
            Quad = quad,
            Vertices = vertices ?? [],
            VertexColors = vertexColors ?? [],
            Triangles = triangles ?? [],
            WorldRect = worldRect,
            Uv = call.Uv,
            Color = call.Color,
            Text = call.Text,
            Material = call.Material,
            Properties = call.Properties,
            MaskInteraction = call.MaskInteraction,
            Renderer = call.Renderer,
            Camera = _camera.Camera,
            Target = _camera.Target,
            SortingLayerId = call.SortingLayerId,
            SortingOrder = call.SortingOrder,
            ObjectName = call.Renderer?.SceneObject.Name,
        };

    /// <summary>
    /// Places the vertices in world space and multiplies their colours by the call's colour, then
    /// records them and rasterises if a camera target is set. The recorded colours leave out the
    /// material's tint, which is applied to the pixels only.
    /// </summary>
    private void RecordMesh(in DrawCall call)
    {
        var mesh = call.Mesh!;
        var meshVertices = mesh.GetVertices();
        var vertices = new Vector3[meshVertices.Length];
        var colors = new Color[meshVertices.Length];
        var meshColors = mesh.GetColors();
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = Vector3.Transform(meshVertices[i], call.World);
            // A mesh may have fewer colours than vertices; the rest count as white and so take the
            // call's colour unchanged.
            colors[i] = (i < meshColors.Length ? meshColors[i] : Color.White) * call.Color;
        }

        // Copied so that the recorded command stays as drawn when the mesh's array is reused for a
        // later frame.
        var triangles = mesh.GetTriangles().ToArray();
        var rect = default(Rect);
        if (vertices.Length > 0)
        {
            var min = vertices[0];
            var max = vertices[0];
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }

            rect = Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }

        _commands.Add(Recorded(call, rect, vertices: vertices, vertexColors: colors, triangles: triangles));

        if (_rasterizer.Target is null)
        {
            return;
        }

        var sampler = SamplerOf(call.Texture);
        var uvs = mesh.GetUVs();
        var materialTint = call.Material.Color.ToVector4();
        // Leftover indices that do not fill a triangle are ignored: with 7 indices, t takes 0 and
        // 3, and the last index is unused.
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // The cast turns a negative index into a huge number (-1 becomes 4294967295), so one
            // comparison rejects both ends. The recorded command still holds such indices.
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length)
            {
                continue;
            }

            _rasterizer.Triangle(
                vertices[a], vertices[b], vertices[c],
                a < uvs.Length ? uvs[a] : default, b < uvs.Length ? uvs[b] : default, c < uvs.Length ? uvs[c] : default,
                colors[a].ToVector4() * materialTint, colors[b].ToVector4() * materialTint, colors[c].ToVector4() * materialTint,
                sampler, call.MaskInteraction);
        }

    }

    /// <summary>
    /// A null texture gives a null sampler rather than one returning white, so the choice for
    /// untextured triangles is left to the rasteriser.
    /// </summary>
    private Func<Vector2, Vector4>? SamplerOf(Texture? texture) => texture is null ? null : uv => Sample(texture, uv);

    private Vector4 Sample(Texture texture, Vector2 uv)
    {
        switch (texture)
        {
            case Texture2D t2:
                if (t2.WrapMode == TextureWrapMode.Repeat)
                {
                    // Keeps the fractional part, also below zero: 1.25 becomes 0.25 and -0.25
                    // becomes 0.75.
                    uv = new Vector2(uv.X - MathF.Floor(uv.X), uv.Y - MathF.Floor(uv.Y));
                }

                return t2.FilterMode == FilterMode.Point
                    ? t2.GetPixel((int)MathF.Floor(uv.X * t2.Width), (int)MathF.Floor(uv.Y * t2.Height)).ToVector4()
                    : t2.GetPixelBilinear(uv.X, uv.Y).ToVector4();
            case RenderTexture rt when TargetOf(rt) is { } target:
                // Takes the nearest pixel whatever the filter mode. The clamp matters at the far
                // edge: u = 1 on a width of 4 gives 4, which is brought back to 3.
                var x = Math.Clamp((int)MathF.Floor(uv.X * target.Width), 0, target.Width - 1);
                var y = Math.Clamp((int)MathF.Floor(uv.Y * target.Height), 0, target.Height - 1);
                return target.Pixels[y * target.Width + x];
            default:
                // White is neutral when multiplied, so other kinds of texture show just the tint.
                return Vector4.One;
        }
    }
}
