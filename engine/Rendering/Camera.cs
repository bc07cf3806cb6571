using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Looks along its object's forward (+z), y up. Screen points are pixels, y-down from the top-left
/// corner of the camera's target, z = distance in front of the camera; viewport points are normalised,
/// (0, 0) at the lower-left and (1, 1) at the upper-right. Orthographic by default, showing
/// <see cref="OrthographicSize"/> world units above and below its centre.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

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
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Cameras draw from low depth to high; a higher one draws over a lower one.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Bit mask of the object layers it draws (bit n for layer n); all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The normalised part of the target it draws into: (0, 0) lower-left, (1, 1) upper-right.</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The part of the target in pixels, y-down: X and Y are its top-left corner.</summary>
    public Rect PixelRect => throw new NotImplementedException();

    public int PixelWidth => throw new NotImplementedException();

    public int PixelHeight => throw new NotImplementedException();

    public Matrix4x4 WorldToCameraMatrix => throw new NotImplementedException();

    public Matrix4x4 ProjectionMatrix => throw new NotImplementedException();

    public void ResetAspect() => throw new NotImplementedException();

    public Vector3 WorldToScreenPoint(Vector3 position) => throw new NotImplementedException();

    public Vector3 ScreenToWorldPoint(Vector3 position) => throw new NotImplementedException();

    public Vector3 WorldToViewportPoint(Vector3 position) => throw new NotImplementedException();

    public Vector3 ViewportToWorldPoint(Vector3 position) => throw new NotImplementedException();

    public Vector3 ScreenToViewportPoint(Vector3 position) => throw new NotImplementedException();

    public Vector3 ViewportToScreenPoint(Vector3 position) => throw new NotImplementedException();

    public Ray ScreenPointToRay(Vector2 position) => throw new NotImplementedException();

    public Ray ViewportPointToRay(Vector2 position) => throw new NotImplementedException();

    /// <summary>The six planes around what it sees (left, right, bottom, top, near, far), normals inwards.</summary>
    public Plane[] CalculateFrustumPlanes() => throw new NotImplementedException();

    /// <summary>Copies every camera setting (not the transform nor the tag) from another camera.</summary>
    public void CopyFrom(Camera other) => throw new NotImplementedException();

    /// <summary>Draws this camera now, into its target, outside the frame's own pass.</summary>
    public void Render() => throw new NotImplementedException();

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? Main(EngineHost host) => throw new NotImplementedException();

    /// <summary>The enabled cameras on active objects, in draw order.</summary>
    public static IReadOnlyList<Camera> AllCameras(EngineHost host) => throw new NotImplementedException();
}
