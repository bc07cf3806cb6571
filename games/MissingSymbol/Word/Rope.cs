using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The rope a letter hangs on, from the letter's top up to the bone. It follows the letter every
/// frame: the knot stretches (and thins) with the rope within the allowed stretch, and the strand
/// fills the rest of the way. When the letter is placed the knot goes, the strand is pulled up to
/// the bone and the rope disappears.
/// </summary>
public sealed class Rope : Behaviour, ILateUpdate
{
    private float _defaultLength;
    private float _knotlength;
    private float _ropeDefaultWidth;
    private bool _detached;

    /// <summary>The strand, drawn at a set size.</summary>
    public SpriteRenderer? RopeRenderer { get; set; }

    public Transform? Knot { get; set; }

    /// <summary>The allowed stretch of the rope, as factors of its rest length.</summary>
    public RangeFloat Deformation { get; set; } = new(0.8f, 1.3f);

    public float ReturnTime { get; set; } = 1f;

    public Transform? ConnectionToSymbol { get; set; }

    public Transform? ConnectionToKnot { get; set; }

    public Transform? ConnectionToBone { get; set; }

    public bool Detached => _detached;

    /// <summary>Measures the rope at rest; the scene builder calls it once everything hangs in place.</summary>
    public void Measure()
    {
        var symbol = Required(ConnectionToSymbol).Position;
        Transform.Position = symbol;
        _defaultLength = Planar(symbol, Required(ConnectionToBone).Position);
        _knotlength = Planar(Required(ConnectionToKnot).Position, symbol);
        _ropeDefaultWidth = Required(RopeRenderer).Size.X;
    }

    public void OnLateUpdate()
    {
        if (!_detached && ConnectionToSymbol is { } symbol)
        {
            UpdateRope(symbol.Position);
        }
    }

    /// <summary>Lays the rope from <paramref name="point"/> up to the bone.</summary>
    public void UpdateRope(Vector3 point)
    {
        var bone = Required(ConnectionToBone).Position;
        var up = bone - point;
        Transform.Position = point;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(up.Y, up.X) - (MathF.PI / 2f));
        var length = Planar(point, bone);
        var s = Deformation.Clamp(_defaultLength > 0f ? length / _defaultLength : 1f);
        if (Knot is not null)
        {
            Knot.LocalScale = new Vector3(1f / s, s, 1f);
        }

        var k = _knotlength * s;
        var strand = Required(RopeRenderer);
        strand.Size = new Vector2(_ropeDefaultWidth, MathF.Max(0f, length - k));
        var at = strand.Transform.LocalPosition;
        strand.Transform.LocalPosition = new Vector3(at.X, k + ((length - k) / 2f), at.Z);
    }

    /// <summary>Pulls the rope up to the bone and then hides it.</summary>
    public void Detach()
    {
        Knot?.SceneObject.SetActive(false);
        _knotlength = 0f;
        _detached = true;
        var to = Required(ConnectionToBone).Position;
        TweenManager.Of(Host).To(() => Transform.Position, UpdateRope, to, ReturnTime).SetTarget(this).OnComplete(() => SceneObject.SetActive(false));
    }

    protected override void OnDestroyed() => TweenManager.Of(Host).Kill(this);

    private static float Planar(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    private T Required<T>(T? part)
        where T : class => part ?? throw new InvalidOperationException($"The rope '{Name}' lacks a {typeof(T).Name}.");
}
