using System.Numerics;

namespace Tumbli.Engine.Core;

/// <summary>Position, rotation and scale of a scene object, relative to its parent; ordered children.</summary>
public sealed class Transform : Component
{
    public Transform? Parent
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public int ChildCount => throw new NotImplementedException();

    public Transform GetChild(int index) => throw new NotImplementedException();

    public bool SetParent(Transform? parent, bool worldPositionStays = true) => throw new NotImplementedException();

    public int GetSiblingIndex() => throw new NotImplementedException();

    public void SetSiblingIndex(int index) => throw new NotImplementedException();

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 LossyScale => throw new NotImplementedException();

    public Vector3 LocalEulerAngles { get; set; }

    public Vector3 EulerAngles { get; set; }

    public Matrix4x4 LocalToWorldMatrix => throw new NotImplementedException();

    public Matrix4x4 WorldToLocalMatrix => throw new NotImplementedException();

    public Vector3 Right => throw new NotImplementedException();

    public Vector3 Up => throw new NotImplementedException();

    public Vector3 Forward => throw new NotImplementedException();

    public Vector3 TransformPoint(Vector3 point) => throw new NotImplementedException();

    public Vector3 InverseTransformPoint(Vector3 point) => throw new NotImplementedException();

    public Vector3 TransformDirection(Vector3 direction) => throw new NotImplementedException();

    public Vector3 InverseTransformDirection(Vector3 direction) => throw new NotImplementedException();

    public Vector3 TransformVector(Vector3 vector) => throw new NotImplementedException();

    public Vector3 InverseTransformVector(Vector3 vector) => throw new NotImplementedException();
}
