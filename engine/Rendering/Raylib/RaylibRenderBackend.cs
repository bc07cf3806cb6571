using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Color = Tumbli.Engine.Mathematics.Color;
using Rl = Raylib_cs.Raylib;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Tumbli.Engine.Rendering.Raylib;

/// <summary>
/// Draws through Raylib's batched immediate mode and the fixed set of GLSL shaders; needs an open
/// window (see <see cref="GameWindow"/>). Consecutive draws with the same shader, material and
/// property block share one batch. Sprite masks are drawn first into a mask texture of the target's
/// size, one byte a pixel, which masked draws sample at their own pixel; a mask texture no camera
/// has drawn masks into for <see cref="MaskIdleFrames"/> frames is freed, and made again when masks
/// come back. Everything is drawn in order and nothing tests depth, so render textures and mask
/// textures have no depth buffer. Matrices go to Raylib transposed: System.Numerics uses row
/// vectors, Raylib column vectors.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend
{
    private const int GlTriangles = 0x0004;
    private const int GlQuads = 0x0007;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlRed = 0x1903;
    private const int GlTexture2D = 0x0DE1;
    private const int GlUnpackAlignment = 0x0CF5;
    private const int GlTextureSwizzleR = 0x8E42;
    private const int GlTextureSwizzleG = 0x8E43;
    private const int GlTextureSwizzleB = 0x8E44;
    private const int GlTextureSwizzleA = 0x8E45;
    private const int GlFuncAdd = 0x8006;

    private readonly RaylibShaders _shaders;
    // The GPU copies made, each with its texture held weakly: a texture nobody holds any more (a
    // picture a game made and left, a render texture of a scene gone) can no longer be drawn, and
    // its copy is freed at the next sweep after a garbage collection instead of staying for the run.
    // A freed copy of a picture is kept for the next picture uploaded, so that a picture shown in a
    // steady frame (one that replaces one let go) allocates nothing.
    private readonly List<GpuCopy> _held = [];
    private readonly Stack<GpuTexture> _spareTextures = new();

    // The GL entry points a one-byte texture needs to sample as white with its alpha, when this GL has
    // texture swizzles (3.3 on); without them it goes up as grey and alpha through the band below.
    private readonly delegate* unmanaged<int, int, int, void> _glTexParameteri;
    private readonly delegate* unmanaged<int, int, void> _glPixelStorei;
    // The band of grey-alpha rows a one-byte texture goes up through without swizzles: 64 rows of a glyph page; made when first needed.
    private ushort[]? _greyAlphaBand;
    private int _greyAlphaBandPixels = 64 * 1024;
    // The blocks of a one-byte texture being uploaded, kept for the next.
    private readonly List<AlphaBlock> _alphaBlocks = [];
    private int _sweptAtCollection;
    // The mask textures by size, each with the frame it was last drawn into.
    private readonly Dictionary<(int Width, int Height), (RlRenderTexture Target, int UsedInFrame)> _masks = new(4);
    private readonly Dictionary<RaylibShaders.Program, SetUniforms> _setUniforms = [];
    private readonly EngineLog? _log;

    private bool _drawingBegun;
    private bool _frameEnded;
    private bool _inCamera;
    private CameraDraw _camera;
    private RlRenderTexture? _boundFbo;
    private MaskPhase _maskPhase;
    private RlRenderTexture _mask;

    private RaylibShaders.Program? _program;
    private Material? _material;
    private int _materialVersion;
    private MaterialPropertyBlock? _block;
    private int _blockVersion;
    private int _maskMode;
    private float _cutoff = float.NaN;
    private bool _flushAfterDraw;
    private bool _stateDirty = true;

    private string? _pendingScreenshot;
    private bool _disposed;

    // The shaders compiled ahead, one a frame from the tenth frame on (see PrepareNext).
    private const int PrepareFromFrame = 10;
    private readonly string[] _toPrepare;
    private int _prepared;
    private int _framesBegun;

    public RaylibRenderBackend(EngineLog? log = null)
    {
        _log = log;
        _shaders = new RaylibShaders(Error);
        _toPrepare = [.. Shaders.Names];

        // The masks' table looked into once: its key's comparer is made at the first look, otherwise in the first mask's frame.
        _masks.TryGetValue((0, 0), out _);

        if (Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43)
        {
            _glTexParameteri = (delegate* unmanaged<int, int, int, void>)GlEntry("glTexParameteri");
            _glPixelStorei = (delegate* unmanaged<int, int, void>)GlEntry("glPixelStorei");
        }

        OneByteTextures = _glPixelStorei is not null;
    }

    // A GL function as Raylib loaded it for the window's context (its loader's pointer to it); 0 when Raylib does not show it.
    private static nint GlEntry(string name)
    {
        // The loader keeps each entry point in a variable of its own: the export is that variable.
        var variable = NativeExports.Find(Rl.NativeLibName, "glad_" + name, typeof(Rl).Assembly);
        return variable == 0 ? 0 : *(nint*)variable;
    }

    private enum MaskPhase
    {
        None,
        Writing,
        Ready,
    }

    /// <summary>Whether the latest screenshot was written.</summary>
    public bool LastScreenshotSaved { get; private set; }

    /// <summary>Draw calls Raylib was asked for in the latest frame (batches flushed), for measurements.</summary>
    public int BatchFlushes { get; private set; }

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        if (!_drawingBegun)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            _drawingBegun = true;
            _frameEnded = false;
            BatchFlushes = 0;
            if (++_framesBegun >= PrepareFromFrame && _prepared < _toPrepare.Length)
            {
                PrepareNext();
            }

            FreeIdleMasks();
        }

        SweepCollected();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        _stateDirty = true;
    }

    public void BeginCamera(in CameraDraw camera)
    {
        _camera = camera;
        _inCamera = true;
        _maskPhase = MaskPhase.None;
        BindFramebuffer(camera.Target is null ? null : TargetOf(camera.Target));
        ApplyCameraState();
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            var (x, y, w, h) = GlViewport();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
            Rl.ClearBackground(ToRaylib(camera.BackgroundColor));
            Rlgl.DisableScissorTest();
        }
    }

    public void Draw(in DrawCall call)
    {
        if (call.Kind == DrawCommandKind.Mask)
        {
            DrawMaskShape(call);
            return;
        }

        if (_maskPhase == MaskPhase.Writing)
        {
            EndMaskWriting();
        }

        var maskMode = call.MaskInteraction switch
        {
            SpriteMaskInteraction.VisibleInsideMask => 1,
            SpriteMaskInteraction.VisibleOutsideMask => 2,
            _ => 0,
        };
        if (maskMode != 0 && _maskPhase != MaskPhase.Ready)
        {
            // No mask drawn by this camera: nothing is inside, everything is outside.
            if (maskMode == 1)
            {
                return;
            }

            maskMode = 0;
        }

        var vertexCount = call.Kind == DrawCommandKind.Quad ? 4 : call.Mesh?.IndexCount ?? 0;
        if (vertexCount == 0)
        {
            return;
        }

        // A texture's first upload flushes the batch, which drops the extra samplers SetState binds: upload first.
        var textureId = TextureId(call.Texture);
        Rlgl.CheckRenderBatchLimit(vertexCount);
        SetState(_shaders.Get(call.Material.Shader), call.Material, call.Properties, maskMode);
        var tint = call.Color * call.Material.Color;
        if (call.Kind == DrawCommandKind.Quad)
        {
            Quad(textureId, call.Quad, call.Uv, tint);
        }
        else
        {
            Triangles(textureId, call.Mesh!, call.World, tint);
        }

        if (_flushAfterDraw)
        {
            Flush();
            _stateDirty = true;
        }
    }

    public void EndCamera()
    {
        Flush();
        if (_maskPhase == MaskPhase.Writing)
        {
            EndMaskWriting();
        }

        _inCamera = false;
        BindFramebuffer(null);
    }

    public void EndFrame()
    {
        Flush();
        BindFramebuffer(null);
        Rl.EndShaderMode();
        RestoreRaylibState();
        _program = null;

        // The next frame sets its state anew; the last material, block and camera are not kept alive by the renderer.
        _material = null;
        _block = null;
        _camera = default;
        _stateDirty = true;
        _frameEnded = true;
        if (_pendingScreenshot is { } path)
        {
            _pendingScreenshot = null;
            LastScreenshotSaved = SaveScreen(path);
        }
    }

    /// <summary>Shows the drawn frame (and lets Raylib poll input and keep the frame rate).</summary>
    public void Present()
    {
        if (!_drawingBegun)
        {
            Rl.BeginDrawing();
        }

        Rl.EndDrawing();
        _drawingBegun = false;
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        // A copy replaces what was there, alpha included.
        var width = destination?.Width ?? Rl.GetScreenWidth();
        var height = destination?.Height ?? Rl.GetScreenHeight();
        var unit = new Matrix4x4(2f / width, 0f, 0f, 0f, 0f, 2f / height, 0f, 0f, 0f, 0f, 1f, 0f, -1f, -1f, 0f, 1f);
        var whole = new Quad(Vector3.Zero, new Vector3(width, 0f, 0f), new Vector3(width, height, 0f), new Vector3(0f, height, 0f));
        DrawInto(source, destination, unit, whole, material, blend: false);
    }

    public void DrawTexture(Texture source, RenderTexture? destination, Mathematics.Rect pixelRect, Material? material)
    {
        var width = destination?.Width ?? Rl.GetScreenWidth();
        var height = destination?.Height ?? Rl.GetScreenHeight();

        // Pixels y-down from the top-left corner, the texture's top at the rectangle's top.
        var pixels = new Matrix4x4(2f / width, 0f, 0f, 0f, 0f, -2f / height, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 1f, 0f, 1f);
        var quad = new Quad(
            new Vector3(pixelRect.XMin, pixelRect.YMax, 0f),
            new Vector3(pixelRect.XMax, pixelRect.YMax, 0f),
            new Vector3(pixelRect.XMax, pixelRect.YMin, 0f),
            new Vector3(pixelRect.XMin, pixelRect.YMin, 0f));
        DrawInto(source, destination, pixels, quad, material, blend: true);
    }

    private void DrawInto(Texture source, RenderTexture? destination, Matrix4x4 projection, in Quad quad, Material? material, bool blend)
    {
        Flush();
        var restoreCamera = _inCamera;
        var restoreMaskWriting = _maskPhase == MaskPhase.Writing;
        BindFramebuffer(destination is null ? null : TargetOf(destination));
        var width = destination?.Width ?? Rl.GetScreenWidth();
        var height = destination?.Height ?? Rl.GetScreenHeight();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        if (!blend)
        {
            Rlgl.DisableColorBlend();
        }

        var mat = material ?? DefaultMaterials.ForBlit;
        var sourceId = TextureId(source);
        _stateDirty = true;
        SetState(_shaders.Get(mat.Shader), mat, null, 0);
        Quad(sourceId, quad, new Mathematics.Rect(0f, 0f, 1f, 1f), mat.Color);
        Flush();
        _stateDirty = true;
        if (!blend)
        {
            Rlgl.EnableColorBlend();
        }

        if (restoreCamera)
        {
            BindFramebuffer(restoreMaskWriting ? _mask : _camera.Target is null ? null : TargetOf(_camera.Target));
            ApplyCameraState();
        }
        else
        {
            BindFramebuffer(null);
            RestoreRaylibState();
        }
    }

    public void ReadPixels(RenderTexture source, Mathematics.Rect sourceRect, Texture2D destination, int destX, int destY)
    {
        Flush();
        var target = TargetOf(source);
        var width = target.Texture.Width;
        var height = target.Texture.Height;
        var data = (byte*)Rlgl.ReadTexturePixels(target.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        if (data is null)
        {
            Error($"RaylibRenderBackend: the pixels of render texture '{source.Name}' cannot be read back.");
            return;
        }

        try
        {
            var x0 = (int)MathF.Floor(sourceRect.XMin);
            var y0 = (int)MathF.Floor(sourceRect.YMin);
            var w = (int)MathF.Round(sourceRect.Width);
            var h = (int)MathF.Round(sourceRect.Height);
            for (var row = 0; row < h; row++)
            {
                var sy = y0 + row;
                if (sy < 0 || sy >= height)
                {
                    continue;
                }

                for (var col = 0; col < w; col++)
                {
                    var sx = x0 + col;
                    if (sx < 0 || sx >= width)
                    {
                        continue;
                    }

                    // Texture rows come bottom first, as the texture's own pixels.
                    var p = data + ((sy * width) + sx) * 4;
                    destination.SetPixel32(destX + col, destY + row, new Color32(p[0], p[1], p[2], p[3]));
                }
            }
        }
        finally
        {
            Rl.MemFree(data);
        }
    }

    public void CreateRenderTexture(RenderTexture texture) => TargetOf(texture);

    public void ReleaseTexture(Texture texture)
    {
        if (texture.Owner != this)
        {
            return;
        }

        Flush();
        Unload(texture.BackendHandle);

        if (texture.BackendHandle is GpuCopy { IsHeld: true } copy)
        {
            _held.Remove(copy);
            Spare(copy);
        }

        texture.BackendHandle = null;
        texture.Owner = null;
    }

    /// <summary>How many GPU copies of textures the renderer holds now.</summary>
    internal int HeldTextures => _held.Count;

    /// <summary>Frames without a mask drawn after which a mask texture is freed (about five seconds at 60 frames a second).</summary>
    internal const int MaskIdleFrames = 300;

    /// <summary>How many mask textures the renderer holds now.</summary>
    /// <summary>How many pixels of a one-byte texture go up at a time (whole rows; at least one row). For tests of the bands.</summary>
    internal int GreyAlphaBandPixels
    {
        get => _greyAlphaBandPixels;
        set
        {
            _greyAlphaBandPixels = Math.Max(1, value);
            _greyAlphaBand = null;
        }
    }

    /// <summary>
    /// Whether one-byte textures go up one byte a pixel (a single channel swizzled to white with its
    /// alpha) rather than as grey and alpha; false where this GL has no swizzles. Tests set it false
    /// to draw through the grey-alpha way.
    /// </summary>
    internal bool OneByteTextures
    {
        get;
        set => field = value && _glTexParameteri is not null && _glPixelStorei is not null;
    }

    internal int MaskTextures => _masks.Count;

    /// <summary>Frees the GPU copies of textures that were collected; cheap when none was, and done at most once per collection.</summary>
    internal void SweepCollected()
    {
        var collections = GC.CollectionCount(0);
        if (collections == _sweptAtCollection)
        {
            return;
        }

        _sweptAtCollection = collections;
        var kept = 0;
        for (var i = 0; i < _held.Count; i++)
        {
            var held = _held[i];
            if (held.Texture.TryGetTarget(out _))
            {
                _held[kept++] = held;
                continue;
            }

            Flush();
            Unload(held);
            Spare(held);
        }

        _held.RemoveRange(kept, _held.Count - kept);
    }

    /// <summary>Saves the screen at the end of the current frame (or of the next one, outside a frame).</summary>
    public bool CaptureScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (_drawingBegun && _frameEnded)
        {
            LastScreenshotSaved = SaveScreen(path);
            return LastScreenshotSaved;
        }

        _pendingScreenshot = path;
        return true;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var held in _held.ToArray())
        {
            if (held.Texture.TryGetTarget(out var texture))
            {
                ReleaseTexture(texture);
            }
            else
            {
                Unload(held);
            }
        }

        _held.Clear();
        _spareTextures.Clear();

        foreach (var mask in _masks.Values)
        {
            Rl.UnloadRenderTexture(mask.Target);
        }

        _masks.Clear();
        _shaders.Dispose();
    }

    // Every program compiled, with the uniforms every draw sets looked up, one a frame from the
    // tenth frame on, when the first screen (the splash, which stays two seconds) is already shown:
    // a shader first used mid-game (a mask appearing) would otherwise compile in that frame, a hitch
    // and some KB of source text and tables; all of them before the first frame held it up by 15 ms.
    private void PrepareNext()
    {
        var program = _shaders.Get(Shader.Find(_toPrepare[_prepared++])!);
        if (_setUniforms.ContainsKey(program))
        {
            return;
        }

        program.Location("_MaskMode");
        program.Location("_MaskTex");
        program.Location("_Cutoff");
        _setUniforms[program] = new SetUniforms();
    }

    private void DrawMaskShape(in DrawCall call)
    {
        if (_maskPhase != MaskPhase.Writing)
        {
            BeginMaskWriting();
        }

        Rlgl.CheckRenderBatchLimit(4);
        var program = _shaders.Get(Shader.Find(Shaders.MasksStencil)!);
        SetState(program, call.Material, null, 0);
        if (_cutoff != call.AlphaCutoff)
        {
            Flush();
            _cutoff = call.AlphaCutoff;
            var location = program.Location("_Cutoff");
            if (location >= 0)
            {
                Rl.SetShaderValue(program.Shader, location, _cutoff, ShaderUniformDataType.Float);
            }
        }

        Quad(TextureId(call.Texture), call.Quad, call.Uv, Color.White);
    }

    private void BeginMaskWriting()
    {
        Flush();
        var size = (_camera.TargetWidth, _camera.TargetHeight);
        ref var mask = ref CollectionsMarshal.GetValueRefOrAddDefault(_masks, size, out var exists);
        if (!exists)
        {
            // One channel is all a mask needs: the mask shader writes 1 and the mask test reads red.
            mask.Target = LoadTarget(Math.Max(1, size.TargetWidth), Math.Max(1, size.TargetHeight), PixelFormat.UncompressedGrayscale);
            if (mask.Target.Id == 0)
            {
                Error($"RaylibRenderBackend: the mask texture of {size.TargetWidth} x {size.TargetHeight} cannot be made.");
            }
        }

        mask.UsedInFrame = _framesBegun;
        _mask = mask.Target;
        BindFramebuffer(_mask);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        ApplyCameraState();
        _maskPhase = MaskPhase.Writing;
        _stateDirty = true;
    }

    // Between frames, so no camera is drawing into a mask texture now.
    private void FreeIdleMasks()
    {
        if (_masks.Count == 0)
        {
            return;
        }

        foreach (var (size, mask) in _masks)
        {
            if (_framesBegun - mask.UsedInFrame > MaskIdleFrames)
            {
                Rl.UnloadRenderTexture(mask.Target);
                _masks.Remove(size);
            }
        }
    }

    private void EndMaskWriting()
    {
        Flush();
        BindFramebuffer(_camera.Target is null ? null : TargetOf(_camera.Target));
        ApplyCameraState();
        _maskPhase = MaskPhase.Ready;
        _stateDirty = true;
    }

    private void SetState(RaylibShaders.Program program, Material material, MaterialPropertyBlock? block, int maskMode)
    {
        if (!_stateDirty && program == _program && material == _material && material.Version == _materialVersion
            && block == _block && (block?.Version ?? 0) == _blockVersion && maskMode == _maskMode)
        {
            return;
        }

        Flush();
        if (program != _program)
        {
            Rl.BeginShaderMode(program.Shader);
            _program = program;
        }

        _material = material;
        _materialVersion = material.Version;
        _block = block;
        _blockVersion = block?.Version ?? 0;
        _maskMode = maskMode;
        _stateDirty = false;
        _flushAfterDraw = false;
        UploadProperties(program, material, block);

        var modeLocation = program.Location("_MaskMode");
        if (modeLocation >= 0)
        {
            Rl.SetShaderValue(program.Shader, modeLocation, maskMode, ShaderUniformDataType.Int);
        }

        if (maskMode != 0)
        {
            var maskLocation = program.Location("_MaskTex");
            if (maskLocation >= 0)
            {
                Rl.SetShaderValueTexture(program.Shader, maskLocation, _mask.Texture);
                _flushAfterDraw = true;
            }
        }
    }

    // Uniforms stay with a program between materials, so a value the new material lacks is reset to zero.
    private void UploadProperties(RaylibShaders.Program program, Material material, MaterialPropertyBlock? block)
    {
        if (!_setUniforms.TryGetValue(program, out var uniforms))
        {
            uniforms = new SetUniforms();
            _setUniforms[program] = uniforms;
        }

        // Uploading a texture flushes the batch and with it the samplers bound so far: all uploads go first.
        UploadTextures(material);
        if (block is not null)
        {
            UploadTextures(block);
        }

        var now = uniforms.Next;
        now.Clear();
        foreach (var pair in material.Table)
        {
            if (block is null || !block.HasProperty(pair.Key))
            {
                Upload(program, pair.Key, pair.Value, now);
            }
        }

        if (block is not null)
        {
            foreach (var pair in block.Table)
            {
                Upload(program, pair.Key, pair.Value, now);
            }
        }

        foreach (var name in uniforms.Current)
        {
            if (!now.Contains(name) && program.Location(name) is var location and >= 0)
            {
                Rl.SetShaderValue(program.Shader, location, Vector4.Zero, ShaderUniformDataType.Vec4);
            }
        }

        uniforms.Swap();
    }

    private void UploadTextures(MaterialProperties properties)
    {
        foreach (var pair in properties.Table)
        {
            if (pair.Value.Kind == MaterialPropertyKind.Texture && pair.Key != Material.MainTextureProperty)
            {
                TextureId(pair.Value.Texture);
            }
        }
    }

    private void Upload(RaylibShaders.Program program, string name, MaterialProperty value, HashSet<string> set)
    {
        if (name == Material.MainTextureProperty || name == Material.ColorProperty)
        {
            // The main texture is the draw's own texture and the colour goes into the vertex colours.
            return;
        }

        var location = program.Location(name);
        if (location < 0)
        {
            return;
        }

        switch (value.Kind)
        {
            case MaterialPropertyKind.Float:
                Rl.SetShaderValue(program.Shader, location, value.Float, ShaderUniformDataType.Float);
                break;
            case MaterialPropertyKind.Vector:
            case MaterialPropertyKind.Color:
                Rl.SetShaderValue(program.Shader, location, value.Vector, ShaderUniformDataType.Vec4);
                break;
            case MaterialPropertyKind.Matrix:
                Rl.SetShaderValueMatrix(program.Shader, location, Matrix4x4.Transpose(value.Matrix));
                break;
            case MaterialPropertyKind.Texture:
                var id = TextureId(value.Texture);
                Rl.SetShaderValueTexture(program.Shader, location, new Raylib_cs.Texture2D { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });

                // Extra samplers live only until Raylib's next batch flush.
                _flushAfterDraw = true;
                return;
        }

        set.Add(name);
    }

    private static void Quad(uint textureId, in Quad quad, Mathematics.Rect uv, Color tint)
    {
        var c = ToRaylib(tint);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(GlQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.XMin, uv.YMin);
        Rlgl.Vertex3f(quad.BottomLeft.X, quad.BottomLeft.Y, quad.BottomLeft.Z);
        Rlgl.TexCoord2f(uv.XMax, uv.YMin);
        Rlgl.Vertex3f(quad.BottomRight.X, quad.BottomRight.Y, quad.BottomRight.Z);
        Rlgl.TexCoord2f(uv.XMax, uv.YMax);
        Rlgl.Vertex3f(quad.TopRight.X, quad.TopRight.Y, quad.TopRight.Z);
        Rlgl.TexCoord2f(uv.XMin, uv.YMax);
        Rlgl.Vertex3f(quad.TopLeft.X, quad.TopLeft.Y, quad.TopLeft.Z);
        Rlgl.End();
    }

    private static void Triangles(uint textureId, Mesh mesh, Matrix4x4 world, Color tint)
    {
        var vertices = mesh.GetVertices();
        var uvs = mesh.GetUVs();
        var colors = mesh.GetColors();
        var triangles = mesh.GetTriangles();
        // Begin first: switching the batch from quads to triangles resets its texture to the default one.
        Rlgl.Begin(GlTriangles);
        Rlgl.SetTexture(textureId);
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length)
            {
                continue;
            }

            Vertex(vertices, uvs, colors, a, world, tint);
            Vertex(vertices, uvs, colors, b, world, tint);
            Vertex(vertices, uvs, colors, c, world, tint);
        }

        Rlgl.End();
    }

    private static void Vertex(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, int i, in Matrix4x4 world, Color tint)
    {
        var color = ToRaylib((i < colors.Length ? colors[i] : Color.White) * tint);
        var uv = i < uvs.Length ? uvs[i] : Vector2.Zero;
        var p = Vector3.Transform(vertices[i], world);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private uint TextureId(Texture? texture)
    {
        switch (texture)
        {
            case null:
                return Rlgl.GetTextureIdDefault();
            case { IsDestroyed: true }:
                return Rlgl.GetTextureIdDefault();
            case RenderTexture rt:
                return TargetOf(rt).Texture.Id;
            case Texture2D t2:
                return Upload(t2).Id;
            default:
                return Rlgl.GetTextureIdDefault();
        }
    }

    private GpuTexture Upload(Texture2D texture)
    {
        if (texture.BackendHandle is GpuTexture existing && texture.Owner == this
            && existing.Version == texture.Version && existing.Filter == texture.FilterMode && existing.Wrap == texture.WrapMode)
        {
            return existing;
        }

        Flush();
        var gpu = texture.Owner == this ? texture.BackendHandle as GpuTexture : null;
        if (gpu is not null && gpu.Version != texture.Version && texture.TakeAlphaBlocks(gpu.Version, _alphaBlocks, out var version))
        {
            UploadAlphaBlocks(gpu);
            gpu.Version = version;
        }
        else if (gpu is null || gpu.Version != texture.Version)
        {
            // The version before the pixels are read: a write during the upload is uploaded at the next draw.
            version = texture.Version;
            if (texture.AlphaArray is { } alpha)
            {
                gpu = UploadAlpha(texture, gpu, alpha);
            }
            else
            {
                fixed (Color32* pixels = texture.PixelArray)
                {
                    gpu = UploadPixels(texture, gpu, pixels, PixelFormat.UncompressedR8G8B8A8);
                }
            }

            texture.PixelsUploaded(version);
            gpu.Version = version;
        }

        gpu.Filter = texture.FilterMode;
        gpu.Wrap = texture.WrapMode;
        var handle = new Raylib_cs.Texture2D { Id = gpu.Id, Width = gpu.Width, Height = gpu.Height, Mipmaps = 1, Format = gpu.Format };
        Rl.SetTextureFilter(handle, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Rl.SetTextureWrap(handle, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        texture.BackendHandle = gpu;
        texture.Owner = this;
        Hold(texture, gpu);
        return gpu;
    }

    // Into the GPU texture it has (or a spare one let go), when its size and format still fit, or a new one.
    private GpuTexture UploadPixels(Texture2D texture, GpuTexture? gpu, void* pixels, PixelFormat format)
    {
        if (gpu is not null && gpu.Width == texture.Width && gpu.Height == texture.Height && gpu.Format == format)
        {
            Rlgl.UpdateTexture(gpu.Id, 0, 0, texture.Width, texture.Height, format, pixels);
            return gpu;
        }

        if (gpu is not null)
        {
            Rlgl.UnloadTexture(gpu.Id);
        }

        gpu ??= _spareTextures.Count > 0 ? _spareTextures.Pop() : new GpuTexture();
        gpu.Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, format, 1);
        gpu.Width = texture.Width;
        gpu.Height = texture.Height;
        gpu.Format = format;
        return gpu;
    }

    // A texture of one byte a pixel goes up as one channel that samples as white with that byte as
    // alpha, as it did in four channels, in a quarter of their room (Raylib's one-channel format alone
    // would read its byte as grey with an opaque alpha). Without swizzles it goes up as grey and alpha,
    // the grey white, in bands of rows through a small buffer of the renderer's own.
    private GpuTexture UploadAlpha(Texture2D texture, GpuTexture? gpu, byte[] alpha)
    {
        if (OneByteTextures)
        {
            _glPixelStorei(GlUnpackAlignment, 1);
            fixed (byte* pixels = alpha)
            {
                gpu = UploadPixels(texture, gpu, pixels, PixelFormat.UncompressedGrayscale);
            }

            Rlgl.EnableTexture(gpu.Id);
            _glTexParameteri(GlTexture2D, GlTextureSwizzleR, GlOne);
            _glTexParameteri(GlTexture2D, GlTextureSwizzleG, GlOne);
            _glTexParameteri(GlTexture2D, GlTextureSwizzleB, GlOne);
            _glTexParameteri(GlTexture2D, GlTextureSwizzleA, GlRed);
            Rlgl.DisableTexture();
            return gpu;
        }

        var width = texture.Width;
        var height = texture.Height;
        if (gpu is null || gpu.Width != width || gpu.Height != height || gpu.Format != PixelFormat.UncompressedGrayAlpha)
        {
            gpu = UploadPixels(texture, gpu, null, PixelFormat.UncompressedGrayAlpha);
        }

        UploadGreyAlpha(gpu, alpha, 0, 0, width, height);
        return gpu;
    }

    // Blocks written into a one-byte texture since its copy was made, each into its place.
    private void UploadAlphaBlocks(GpuTexture gpu)
    {
        if (gpu.Format == PixelFormat.UncompressedGrayscale)
        {
            _glPixelStorei(GlUnpackAlignment, 1);
        }

        foreach (var block in _alphaBlocks)
        {
            if (gpu.Format == PixelFormat.UncompressedGrayscale)
            {
                fixed (byte* pixels = block.Alpha)
                {
                    Rlgl.UpdateTexture(gpu.Id, block.X, block.Y, block.Width, block.Height, PixelFormat.UncompressedGrayscale, pixels);
                }
            }
            else
            {
                UploadGreyAlpha(gpu, block.Alpha, block.X, block.Y, block.Width, block.Height);
            }
        }

        _alphaBlocks.Clear();
    }

    // Rows of alpha (bottom first) into a grey-alpha texture at (x, y), a band of rows at a time.
    private void UploadGreyAlpha(GpuTexture gpu, byte[] alpha, int x, int y, int width, int height)
    {
        var band = _greyAlphaBand ??= new ushort[Math.Max(_greyAlphaBandPixels, width)];
        if (band.Length < width)
        {
            band = _greyAlphaBand = new ushort[width];
        }

        var rows = band.Length / width;
        for (var row = 0; row < height; row += rows)
        {
            var count = Math.Min(rows, height - row);
            var source = alpha.AsSpan(row * width, count * width);
            for (var i = 0; i < source.Length; i++)
            {
                band[i] = BitConverter.IsLittleEndian ? (ushort)(0xFF | (source[i] << 8)) : (ushort)(0xFF00 | source[i]);
            }

            fixed (ushort* pixels = band)
            {
                Rlgl.UpdateTexture(gpu.Id, x, y + row, width, count, PixelFormat.UncompressedGrayAlpha, pixels);
            }
        }
    }

    private void Hold(Texture texture, GpuCopy copy)
    {
        if (copy.IsHeld)
        {
            return;
        }

        copy.Texture.SetTarget(texture);
        copy.IsHeld = true;
        _held.Add(copy);
    }

    // A copy whose GPU side is gone: it lets go of its texture, and a picture's waits for the next upload.
    private void Spare(GpuCopy copy)
    {
        copy.IsHeld = false;
        copy.Texture.SetTarget(null!);
        if (copy is GpuTexture texture)
        {
            _spareTextures.Push(texture);
        }
    }

    private static void Unload(object? handle)
    {
        switch (handle)
        {
            case GpuTexture gpu:
                Rlgl.UnloadTexture(gpu.Id);
                break;
            case GpuTarget target:
                Rl.UnloadRenderTexture(target.Target);
                break;
        }
    }

    private RlRenderTexture TargetOf(RenderTexture texture)
    {
        if (texture.BackendHandle is GpuTarget existing && texture.Owner == this)
        {
            if (existing.Filter != texture.FilterMode)
            {
                existing.Filter = texture.FilterMode;
                Rl.SetTextureFilter(existing.Target.Texture, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            }

            return existing.Target;
        }

        var target = LoadTarget(texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8);
        if (target.Id == 0)
        {
            Error($"RaylibRenderBackend: the render texture '{texture.Name}' of {texture.Width} x {texture.Height} cannot be made.");
        }

        Rl.SetTextureFilter(target.Texture, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        var handle = new GpuTarget { Target = target, Filter = texture.FilterMode };
        texture.BackendHandle = handle;
        texture.Owner = this;
        Hold(texture, handle);
        return target;
    }

    // A framebuffer with a colour texture as Raylib makes its render textures, but without the depth
    // buffer of the colour's size that Raylib adds: nothing drawn tests depth. A failed one has id 0.
    private static RlRenderTexture LoadTarget(int width, int height, PixelFormat format)
    {
        var target = new RlRenderTexture { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return target;
        }

        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Raylib_cs.Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, format, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = format,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = target.Texture.Id != 0 && Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rl.UnloadRenderTexture(target);
            return default;
        }

        return target;
    }

    private void BindFramebuffer(RlRenderTexture? fbo)
    {
        if (fbo?.Id == _boundFbo?.Id)
        {
            return;
        }

        Flush();
        if (_boundFbo is not null)
        {
            Rl.EndTextureMode();
        }

        if (fbo is { } target)
        {
            Rl.BeginTextureMode(target);
        }

        _boundFbo = fbo;
    }

    // Leaves Raylib as its own 2D drawing expects it: pixel projection over the screen, plain alpha blending.
    private static void RestoreRaylibState()
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        Rlgl.Viewport(0, 0, width, height);
        var pixels = new Matrix4x4(2f / width, 0f, 0f, 0f, 0f, -2f / height, 0f, 0f, 0f, 0f, -2f, 0f, -1f, 1f, -1f, 1f);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pixels));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void ApplyCameraState()
    {
        var (x, y, w, h) = GlViewport();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_camera.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_camera.View));
    }

    // The camera's viewport in GL pixels (origin at the lower-left of the target).
    private (int X, int Y, int W, int H) GlViewport()
    {
        var v = _camera.Viewport;
        var x = (int)MathF.Round(v.X);
        var w = (int)MathF.Round(v.Width);
        var h = (int)MathF.Round(v.Height);
        var y = _camera.TargetHeight - (int)MathF.Round(v.Y) - h;
        return (x, y, w, h);
    }

    private void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        BatchFlushes++;
    }

    private bool SaveScreen(string path)
    {
        Flush();
        var image = Rl.LoadImageFromScreen();
        try
        {
            if (image.Data is null || image.Width <= 0 || image.Height <= 0)
            {
                Error("RaylibRenderBackend: the screen cannot be read for a screenshot.");
                return false;
            }

            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            File.WriteAllBytes(path, ImageCodec.EncodePng(new RgbaImage(image.Width, image.Height, bytes)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Error($"RaylibRenderBackend: the screenshot cannot be written to '{path}': {e.Message}");
            return false;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private void Error(string message)
    {
        if (_log is not null)
        {
            _log.Error(message);
        }
        else
        {
            Log.Error(message);
        }
    }

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        var c32 = c.ToColor32();
        return new Raylib_cs.Color(c32.R, c32.G, c32.B, c32.A);
    }

    /// <summary>What the renderer keeps of a texture on the GPU, with the texture held weakly while it is among the held copies.</summary>
    private abstract class GpuCopy
    {
        public WeakReference<Texture> Texture { get; } = new(null!);

        public bool IsHeld { get; set; }
    }

    private sealed class GpuTexture : GpuCopy
    {
        public uint Id { get; set; }

        public int Width { get; set; }

        public int Height { get; set; }

        public int Version { get; set; }

        public PixelFormat Format { get; set; } = PixelFormat.UncompressedR8G8B8A8;

        public FilterMode Filter { get; set; }

        public TextureWrapMode Wrap { get; set; }
    }

    /// <summary>The uniforms a program was last given values for, and a set to gather the next ones in, swapped after each upload.</summary>
    private sealed class SetUniforms
    {
        public HashSet<string> Current { get; private set; } = new(16, StringComparer.Ordinal);

        public HashSet<string> Next { get; private set; } = new(16, StringComparer.Ordinal);

        public void Swap() => (Current, Next) = (Next, Current);
    }

    private sealed class GpuTarget : GpuCopy
    {
        public RlRenderTexture Target { get; init; }

        public FilterMode Filter { get; set; }
    }
}
