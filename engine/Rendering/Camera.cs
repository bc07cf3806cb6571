using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Looks along its object's forward (+z), y up. Screen points are pixels, y-down from the top-left
/// corner of the camera's target (the screen, or its target texture), z = distance in front of the
/// camera; viewport points are normalised, (0, 0) at the lower-left and (1, 1) at the upper-right of
/// the camera's rectangle. Orthographic by default, showing <see cref="OrthographicSize"/> world units
/// above and below its centre. Projection follows OpenGL: clip z runs -1 (near) to 1 (far).
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float? _aspect;
    private Rect _rect = new(0f, 0f, 1f, 1f);

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the visible height in world units: 5.4 shows 1080 pixels at 100 pixels per unit.</summary>
    public float OrthographicSize { get; set; } = 5.4f;

    /// <summary>The vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Width over height: of the pixel rectangle unless set; <see cref="ResetAspect"/> follows it again.</summary>
    public float Aspect
    {
        get
        {
            if (_aspect is { } aspect)
            {
                return aspect;
            }

            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
        set => _aspect = value > 0f && float.IsFinite(value) ? value : null;
    }

    /// <summary>Cameras draw from low depth to high; a higher one draws over a lower one.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Bit mask of the object layers it draws (bit n for layer n); all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The normalised part of the target it draws into: (0, 0) lower-left, (1, 1) upper-right; clamped to the target.</summary>
    public Rect Rect
    {
        get => _rect;
        set
        {
            var xMin = Math.Clamp(value.XMin, 0f, 1f);
            var yMin = Math.Clamp(value.YMin, 0f, 1f);
            _rect = Rect.MinMax(xMin, yMin, Math.Clamp(value.XMax, xMin, 1f), Math.Clamp(value.YMax, yMin, 1f));
        }
    }

    /// <summary>The size of what it draws into: its target texture, or the host's screen.</summary>
    public Vector2 TargetSize
    {
        get
        {
            if (TargetTexture is { } target && !target.IsDestroyed)
            {
                return new Vector2(target.Width, target.Height);
            }

            var screen = Screen.Of(Host);
            return new Vector2(screen.Width, screen.Height);
        }
    }

    /// <summary>The part of the target in pixels, y-down: X and Y are its top-left corner.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = TargetSize;
            var r = _rect;
            return new Rect(r.X * size.X, (1f - r.YMax) * size.Y, r.Width * size.X, r.Height * size.Y);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>World to camera space: x right, y up, z forward; the object's scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(CameraToWorldMatrix, out var view);
            return view;
        }
    }

    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Camera space to clip space, for row vectors (<c>clip = v * ProjectionMatrix</c>).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = NearClipPlane;
            var far = MathF.Max(FarClipPlane, near + 1e-4f);
            var aspect = Aspect;
            var m = default(Matrix4x4);
            if (Orthographic)
            {
                var size = MathF.Max(MathF.Abs(OrthographicSize), 1e-6f);
                m.M11 = 1f / (size * aspect);
                m.M22 = 1f / size;
                m.M33 = 2f / (far - near);
                m.M43 = -(far + near) / (far - near);
                m.M44 = 1f;
            }
            else
            {
                var f = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * MathUtil.Deg2Rad * 0.5f);
                m.M11 = f / aspect;
                m.M22 = f;
                m.M33 = (far + near) / (far - near);
                m.M34 = 1f;
                m.M43 = -2f * far * near / (far - near);
            }

            return m;
        }
    }

    public void ResetAspect() => _aspect = null;

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var c = Vector3.Transform(position, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(c, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, c.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var x = position.X * 2f - 1f;
        var y = position.Y * 2f - 1f;
        Vector3 c;
        if (Orthographic)
        {
            c = new Vector3(x * OrthographicSize * Aspect, y * OrthographicSize, position.Z);
        }
        else
        {
            var tan = MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * MathUtil.Deg2Rad * 0.5f);
            c = new Vector3(x * tan * Aspect * position.Z, y * tan * position.Z, position.Z);
        }

        return Vector3.Transform(c, CameraToWorldMatrix);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = PixelRect;
        return new Vector3(r.X + position.X * r.Width, r.Y + (1f - position.Y) * r.Height, position.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width == 0f ? 0f : (position.X - r.X) / r.Width,
            r.Height == 0f ? 0f : 1f - ((position.Y - r.Y) / r.Height),
            position.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>The ray through a screen point: orthographic rays start on the near plane and run forward; perspective rays run from the camera through the point.</summary>
    public Ray ScreenPointToRay(Vector2 position)
    {
        var v = ScreenToViewportPoint(new Vector3(position, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    public Ray ViewportPointToRay(Vector2 position)
    {
        var onNear = ViewportToWorldPoint(new Vector3(position, NearClipPlane));
        if (Orthographic)
        {
            return new Ray(onNear, Transform.Forward);
        }

        return new Ray(onNear, onNear - Transform.Position);
    }

    /// <summary>The six planes around what it sees (left, right, bottom, top, near, far), normals pointing inwards.</summary>
    public Plane[] CalculateFrustumPlanes()
    {
        var planes = new Plane[6];
        CalculateFrustumPlanes(planes);
        return planes;
    }

    /// <summary>The six frustum planes (see <see cref="CalculateFrustumPlanes()"/>) written into the first six places of <paramref name="planes"/>.</summary>
    public void CalculateFrustumPlanes(Span<Plane> planes)
    {
        if (planes.Length < 6)
        {
            throw new ArgumentException("Six planes are written; the span is shorter.", nameof(planes));
        }

        var m = WorldToCameraMatrix * ProjectionMatrix;
        var col1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var col2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var col3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var col4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = ToPlane(col4 + col1);
        planes[1] = ToPlane(col4 - col1);
        planes[2] = ToPlane(col4 + col2);
        planes[3] = ToPlane(col4 - col2);
        planes[4] = ToPlane(col4 + col3);
        planes[5] = ToPlane(col4 - col3);
    }

    /// <summary>Copies every camera setting from another camera; not its transform, tag or enabled state.</summary>
    public void CopyFrom(Camera other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Orthographic = other.Orthographic;
        OrthographicSize = other.OrthographicSize;
        FieldOfView = other.FieldOfView;
        NearClipPlane = other.NearClipPlane;
        FarClipPlane = other.FarClipPlane;
        _aspect = other._aspect;
        Depth = other.Depth;
        BackgroundColor = other.BackgroundColor;
        ClearFlags = other.ClearFlags;
        CullingMask = other.CullingMask;
        TargetTexture = other.TargetTexture;
        _rect = other._rect;
    }

    /// <summary>Draws this camera now into its target, outside the frame's own pass. Needs an installed render system.</summary>
    public void Render()
    {
        if (RenderSystem.Of(Host) is { } system)
        {
            system.RenderCamera(this);
        }
        else
        {
            Host.Log.Error($"Camera '{Name}': Render() was called but no render system is installed on the host.");
        }
    }

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? Main(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var cameras = CameraRegistry.Of(host).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.IsActiveAndEnabled && camera.Tag == MainCameraTag)
            {
                return camera;
            }
        }

        return null;
    }

    /// <summary>The enabled cameras on active objects, in draw order.</summary>
    public static IReadOnlyList<Camera> AllCameras(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return [.. CameraRegistry.Of(host).InDrawOrder().Where(c => c.IsActiveAndEnabled)];
    }

    protected override void OnEnabled() => CameraRegistry.Of(Host).Add(this);

    protected override void OnDisabled() => CameraRegistry.Of(Host).Remove(this);

    protected override void OnDestroyed() => CameraRegistry.Of(Host).Remove(this);

    private static Plane ToPlane(Vector4 p) => new(new Vector3(p.X, p.Y, p.Z), p.W);
}
