using System.Numerics;
using EduTumbli.EduGames.Shared.ImageMesh;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The water brush: it appears with the first stroke, follows the finger over the page, takes
/// the colour of the picture under it and leaves drops where the picture is not transparent.
/// The picture is taken as a square of <see cref="DrawingSize"/> world units centred on the page,
/// read from the picture's own rectangle of its texture, so a picture in an atlas samples itself.
/// </summary>
public sealed class WaterBrush : Behaviour
{
    private WaterFactory? _waterFactory;
    private Collider2D? _dragCollider;
    private Sprite? _drawing;
    private bool _shown;

    public IReadOnlyList<SpriteRenderer> Renderers { get; set; } = [];

    public ParticleSystem? PaintParticles { get; set; }

    public float ShowTime { get; set; } = 0.5f;

    /// <summary>The side of the square, in world units, that the picture covers on the page.</summary>
    public float DrawingSize { get; set; } = 8f;

    public Color CurrentColor { get; private set; }

    [Inject]
    public void Inject(WaterFactory waterFactory) => _waterFactory = waterFactory;

    public void Init(Sprite drawing, Collider2D dragCollider)
    {
        _drawing = drawing ?? throw new ArgumentNullException(nameof(drawing));
        _dragCollider = dragCollider ?? throw new ArgumentNullException(nameof(dragCollider));
    }

    public void OnDrag(Ray ray)
    {
        Show();
        var hit = PointerRay2D.Cast(PhysicsWorld2D.Of(Host), ray);
        if (hit.Collider is not { } collider || collider != _dragCollider)
        {
            return;
        }

        CurrentColor = GetColor(hit.Point, collider.Transform.Position);
        foreach (var renderer in Renderers)
        {
            renderer.Color = CurrentColor;
        }

        Transform.Position = new Vector3(hit.Point, 0f);
        if (CurrentColor.A != 0f)
        {
            _waterFactory?.SpawnWater(hit.Point);
        }
    }

    /// <summary>The picture's pixel under the point <paramref name="p"/> of a page centred at <paramref name="centre"/>.</summary>
    public Color GetColor(Vector2 p, Vector3 centre)
    {
        var drawing = _drawing ?? throw new InvalidOperationException($"The water brush '{SceneObject.Name}' was not given its picture.");
        var half = DrawingSize / 2f;
        var tx = Math.Clamp((p.X - centre.X + half) / DrawingSize, 0f, 1f);
        var ty = Math.Clamp((p.Y - centre.Y + half) / DrawingSize, 0f, 1f);
        var rect = drawing.Rect;
        var u = Math.Min((int)(rect.X + (tx * rect.Width)), (int)rect.XMax - 1);
        var v = Math.Min((int)(rect.Y + (ty * rect.Height)), (int)rect.YMax - 1);
        return drawing.Texture.GetPixel(u, v);
    }

    public void Hide()
    {
        PaintParticles?.SceneObject.SetActive(false);
        Transform.DoScale(Vector3.Zero, ShowTime);
    }

    protected override void OnCreated()
    {
        _shown = false;
        Transform.LocalScale = Vector3.Zero;
    }

    private void Show()
    {
        if (_shown)
        {
            return;
        }

        _shown = true;
        Transform.DoScale(Vector3.One, ShowTime);
    }
}
