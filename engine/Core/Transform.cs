using System.Numerics;

namespace Tumbli.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its ordered children.
/// System.Numerics conventions: row vectors, <c>local * parentWorld</c>; world space is y-up and
/// Euler angles are degrees applied z, then x, then y. World figures are cached and recomputed
/// only after a local value of this transform or a parent changed. <see cref="ChangeCount"/> tells
/// a cache whether its figures may be stale, and <see cref="ITransformChildrenChanged"/> tells the
/// object's components that the children changed.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> _children = [];
    internal Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Quaternion _worldRotation;
    private Vector3 _lossyScale;
    private int _changeCount;

    internal Transform()
    {
    }

    /// <summary>The parent; setting it keeps the world position (see <see cref="SetParent"/>).</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost transform of this hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>
    /// Rises whenever the world position, rotation or scale of this transform may have changed: a local
    /// value of it or of a parent was set, or it moved to another parent. Equal to a count read earlier
    /// means the world figures are the same as then, so whatever was worked out from them still holds.
    /// </summary>
    public int ChangeCount => _changeCount;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Whether this transform is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform? ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (last among its children) or to the root
    /// of its scene. With <paramref name="worldPositionStays"/> the world position, rotation and scale
    /// are kept; otherwise the local values are. A parent that is this transform or one of its
    /// children, a destroyed parent or one of another host is refused with a logged error (false).
    /// </summary>
    public bool SetParent(Transform? parent, bool worldPositionStays = true)
    {
        var owner = SceneObject;
        if (IsDestroyed)
        {
            Host.Log.Error($"Cannot change the parent of '{Name}': it was destroyed.");
            return false;
        }

        if (ReferenceEquals(parent, _parent))
        {
            return true;
        }

        if (parent is not null)
        {
            if (parent.IsDestroyed)
            {
                Host.Log.Error($"Cannot make the destroyed '{parent.Name}' the parent of '{Name}'.");
                return false;
            }

            if (parent.Host != Host)
            {
                Host.Log.Error($"Cannot make '{parent.Name}' the parent of '{Name}': they belong to different engine hosts.");
                return false;
            }

            if (parent.IsChildOf(this))
            {
                Host.Log.Error($"Cannot make '{parent.Name}' the parent of '{Name}': it is '{Name}' itself or one of its children, which would make a cycle.");
                return false;
            }
        }

        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var scale = Vector3.One;
        if (worldPositionStays)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }

        var oldScene = owner._scene;
        var oldParent = _parent;
        if (_parent is not null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            oldScene._roots.Remove(owner);
        }

        _parent = parent;
        var newScene = oldScene;
        if (parent is not null)
        {
            parent._children.Add(this);
            newScene = parent.SceneObject._scene;
        }
        else
        {
            oldScene._roots.Add(owner);
        }

        if (!ReferenceEquals(newScene, oldScene))
        {
            owner.SetSceneOfTree(newScene);
        }

        MarkDirty();
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : SafeDivide(scale, parent.LossyScale);
        }

        Host.ApplyActiveChange(owner);
        if (oldScene.HoldsTemplates != newScene.HoldsTemplates)
        {
            // A template put into a live scene comes alive (and a live object put into a template goes quiet).
            Host.SyncCallbacksOfTree(owner);
        }

        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        return true;
    }

    /// <summary>Index among the parent's children, or among the scene's roots for a root object.</summary>
    public int GetSiblingIndex() => _parent is not null ? _parent._children.IndexOf(this) : SceneObject._scene._roots.IndexOf(SceneObject);

    /// <summary>Moves this transform to the index (clamped) among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is not null)
        {
            if (Move(_parent._children, this, index))
            {
                _parent.NotifyChildrenChanged();
            }
        }
        else
        {
            Move(SceneObject._scene._roots, SceneObject, index);
        }
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Whether the item ended up at another place.</summary>
    private static bool Move<T>(List<T> siblings, T item, int index)
        where T : class
    {
        var current = siblings.IndexOf(item);
        if (current < 0)
        {
            return false;
        }

        siblings.RemoveAt(current);
        var target = Math.Clamp(index, 0, siblings.Count);
        siblings.Insert(target, item);
        return target != current;
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Normalized(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return _localToWorld.Translation;
        }

        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }

        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World scale as the product of the local scales up the hierarchy (exact without rotated, non-uniform parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            EnsureWorld();
            return _lossyScale;
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEulerDegrees(_localRotation);
        set => LocalRotation = FromEulerDegrees(value);
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => ToEulerDegrees(Rotation);
        set => Rotation = FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            if (_inverseDirty)
            {
                if (!Matrix4x4.Invert(_localToWorld, out _worldToLocal))
                {
                    // A zero scale has no inverse; mapping everything to the origin is the least surprising answer.
                    _worldToLocal = default;
                }

                _inverseDirty = false;
            }

            return _worldToLocal;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>A local point in world space (scale, rotation and position applied).</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>A local direction in world space: rotation only, length kept.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>A local vector in world space: rotation and scale, no position.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    public override void Destroy() =>
        Host.Log.Error($"The transform of '{Name}' cannot be destroyed on its own; destroy the object instead.");

    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>Tells the object's <see cref="ITransformChildrenChanged"/> components, unless the object is being destroyed itself.</summary>
    internal void NotifyChildrenChanged()
    {
        var owner = SceneObject;
        if (!owner._destroyInProgress)
        {
            owner.Tell<ITransformChildrenChanged>(static r => r.OnTransformChildrenChanged(), nameof(ITransformChildrenChanged.OnTransformChildrenChanged));
        }
    }

    // Invariant: a dirty transform has only dirty descendants, so marking can stop at the first dirty one.
    // The change count rises with the marking: a clean transform is the only kind a cache can have read
    // its figures from, and from there every change passes through here.
    private void MarkDirty()
    {
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        _inverseDirty = true;
        _changeCount++;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    private void EnsureWorld()
    {
        if (!_worldDirty)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _parent.EnsureWorld();
            _localToWorld = local * _parent._localToWorld;
            _worldRotation = Normalized(_parent._worldRotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
        }

        _worldDirty = false;
        _inverseDirty = true;
    }

    private static Quaternion Normalized(Quaternion q)
    {
        var lengthSquared = q.LengthSquared();
        if (lengthSquared < 1e-12f || !float.IsFinite(lengthSquared))
        {
            return Quaternion.Identity;
        }

        return MathF.Abs(lengthSquared - 1f) < 1e-6f ? q : Quaternion.Normalize(q);
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);

    /// <summary>Degrees (x, y, z) to a rotation that turns about z, then x, then y.</summary>
    public static Quaternion FromEulerDegrees(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }

    /// <summary>The inverse of <see cref="FromEulerDegrees"/>, each angle in [0, 360).</summary>
    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        const float toDegrees = 180f / MathF.PI;
        var sinPitch = 2f * ((q.W * q.X) - (q.Y * q.Z));
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            // Looking straight up or down: yaw and roll turn about the same axis, so put it all in yaw.
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            roll = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }

        return new Vector3(Wrap(pitch * toDegrees), Wrap(yaw * toDegrees), Wrap(roll * toDegrees));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        // Rounding can turn -0.00001 into exactly 360.
        return wrapped >= 360f ? 0f : wrapped;
    }
}
