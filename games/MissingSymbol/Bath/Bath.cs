using System.Numerics;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The bath tub as a drop target. A toy dropped in lands on the water and floats (one toy at a
/// time: a new one sends the old one home) while the animal looks at it; a bath bomb jumps in,
/// fizzes in its colour and tints the water, the colour spreading from where it fell (further
/// bombs fly back until the tint has spread); anything let go outside the tub goes home. It keeps
/// judging drops until its stage ends (<see cref="Disable"/>).
/// </summary>
public sealed class Bath : Drop
{
    private const string PositionProperty = "_Position";
    private const string SizeProperty = "_Size";
    private const string ColorProperty = "_Color";

    private readonly MaterialPropertyBlock _block = new();
    private IEventBus? _eventBus;
    private Animal? _animal;
    private Drag? _placedToyDrag;
    private bool _fillEnabled = true;
    private Color[] _fromColors = [];

    public IReadOnlyList<SpriteRenderer> WaterRenderers { get; set; } = [];

    public Transform? BombParent { get; set; }

    public Transform? ToyParent { get; set; }

    /// <summary>Half the width of where a toy or bomb may land.</summary>
    public float DropAreaWidth { get; set; } = 1f;

    public float FillSpeed { get; set; } = 1f;

    public float FillDelay { get; set; } = 0.1f;

    public float MaxFill { get; set; } = 10f;

    public ParticleSystem? Bubbles { get; set; }

    public ParticleSystem? BubblesSub { get; set; }

    /// <summary>How far above the bomb its fizz rises.</summary>
    public float Offset { get; set; } = 0.1f;

    public Animator? Animator { get; set; }

    public Transform? TutorialTarget { get; set; }

    public Drag? PlacedToy => _placedToyDrag;

    public bool FillEnabled => _fillEnabled;

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Init(Animal animal)
    {
        _animal = animal;
        (_eventBus ?? throw new InvalidOperationException($"The bath '{Name}' was not injected with the scene's bus.")).Subscribe<EndDragEvent>(OnDrop);
    }

    /// <summary>Stops judging drops: its stage is over.</summary>
    public void Disable() => _eventBus?.UnSubscribe<EndDragEvent>(OnDrop);

    public override void OnDrop(EndDragEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var drag = e.Drag;
        if (!Overlap(drag.Position, drag.Collider))
        {
            drag.Return();
            return;
        }

        if (!drag.TryGetComponent<BathBomb>(out var bomb))
        {
            SceneObject.Promise(PlaceToy, drag, PromiseMode.Single);
            _animal?.LookAtCursor?.SetBathTarget(drag.Transform);
        }
        else if (_fillEnabled)
        {
            SceneObject.Promise(UseBomb, bomb, PromiseMode.Single);
        }
        else
        {
            drag.Return();
        }
    }

    public async Promise PlaceToy(Drag drag)
    {
        ArgumentNullException.ThrowIfNull(drag);
        if (_placedToyDrag != drag)
        {
            ReturnPlacedToy();
        }

        _placedToyDrag = drag;
        SetAnimatorSpeed(0f);
        var toy = drag.GetComponent<Draggable>() ?? throw new InvalidOperationException($"'{drag.Name}' dropped into the bath is neither a toy nor a bomb.");
        var parent = ToyParent ?? Transform;
        var x = Transform.Position.X;
        await toy.Drop(parent, x - DropAreaWidth, x + DropAreaWidth);
        toy.ShowWaterBorder();
        drag.Place(parent);
        _eventBus!.Send(default(DisableTutorialEvent));
        _eventBus!.Send(default(EnableCompleteButtonEvent));
        await toy.MoveTowardsPosition(parent.Position);
        SetAnimatorSpeed(1f);
    }

    public async Promise UseBomb(BathBomb bomb)
    {
        ArgumentNullException.ThrowIfNull(bomb);
        await bomb.Drop(BombParent ?? Transform, DropAreaWidth);
        _ = bomb.Use();
        if (Bubbles is not null)
        {
            Bubbles.Transform.Position = bomb.Transform.Position + new Vector3(0f, Offset, 0f);
            Bubbles.StartColor = bomb.Color;
            Bubbles.Play();
        }

        if (BubblesSub is not null)
        {
            BubblesSub.StartColor = bomb.Color;
        }

        await Timeline.Delay(FillDelay);
        SetColor(bomb.Color, bomb.Transform.Position);
        _eventBus!.Send(default(DisableTutorialEvent));
        _eventBus!.Send(default(EnableCompleteButtonEvent));
    }

    /// <summary>
    /// Starts the water's new colour spreading from <paramref name="position"/>. The water's
    /// renderers are told where it spreads from, how far it has come and the colour it replaces; in
    /// this drawing the water blends from the old colour to the new as the spread grows.
    /// </summary>
    public void SetColor(Color color, Vector3 position)
    {
        _fromColors = new Color[WaterRenderers.Count];
        for (var i = 0; i < WaterRenderers.Count; i++)
        {
            var renderer = WaterRenderers[i];
            var was = renderer.Color;
            _fromColors[i] = was;
            renderer.GetPropertyBlock(_block);
            _block.SetVector(PositionProperty, new Vector4(position.X, position.Y, position.Z, 0f));
            _block.SetFloat(SizeProperty, 0f);
            _block.SetColor(ColorProperty, was);
            renderer.SetPropertyBlock(_block);
            renderer.Color = new Color(color.R, color.G, color.B, was.A);
        }

        _fillEnabled = false;
        SceneObject.Promise(AnimateColor, PromiseMode.Single);
    }

    public async Promise AnimateColor()
    {
        var targets = WaterRenderers.Select(r => r.Color).ToArray();
        var fill = 0f;
        while (fill < MaxFill)
        {
            for (var i = 0; i < WaterRenderers.Count; i++)
            {
                var renderer = WaterRenderers[i];
                renderer.GetPropertyBlock(_block);
                _block.SetFloat(SizeProperty, fill);
                renderer.SetPropertyBlock(_block);
                renderer.Color = Color.Lerp(_fromColors[i], targets[i], fill / MaxFill);
            }

            fill += FillSpeed * Host.Time.DeltaTime;
            await Timeline.SkipFrame();
        }

        for (var i = 0; i < WaterRenderers.Count; i++)
        {
            WaterRenderers[i].Color = targets[i];
        }

        _fillEnabled = true;
    }

    public void ReturnPlacedToy()
    {
        if (_placedToyDrag is not { } toy)
        {
            return;
        }

        toy.Enable();
        toy.Return();
    }

    private void SetAnimatorSpeed(float speed)
    {
        if (Animator is not null)
        {
            Animator.Speed = speed;
        }
    }
}
