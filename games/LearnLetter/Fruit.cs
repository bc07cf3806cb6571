using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// A fruit thrown up into the scene: tapped while it flies, it bursts; fallen below the return
/// height untapped, it goes back to the pool. Either way it stops flying at once, so a second
/// tap on a bursting fruit counts for nothing.
/// </summary>
public sealed class Fruit : Behaviour, IPointerClickHandler, IUpdate
{
    private bool _enabled;

    public event Action<Fruit>? TapEvent;

    public event Action<Fruit>? ReturnToPoolEvent;

    public FruitConfig Config { get; set; } = new();

    public FruitAnimator? FruitAnimator { get; set; }

    public Rigidbody2D? Body { get; set; }

    public Collider2D? Collider { get; set; }

    /// <summary>The colour the letter's band is filled with.</summary>
    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The template index the fruit was made from, so it returns to that template's pool.</summary>
    public int Id { get; set; }

    /// <summary>The source of the throw's spread and spin; the scene's own by default.</summary>
    public Random Random { get; set; } = Random.Shared;

    public bool IsFlying => _enabled;

    protected override void OnStart() => FruitAnimator?.SetColor(Color);

    public void OnUpdate()
    {
        if (_enabled && Transform.Position.Y < Config.ReturnHeight)
        {
            HideInstantly();
        }
    }

    public void Show()
    {
        FruitAnimator?.SetColor(Color);
        FruitAnimator?.Show();
        SetFlying(true);
        if (Body is not { } body)
        {
            return;
        }

        var r = (Random.NextSingle() * 2f) - 1f;
        var direction = new Vector2(Config.Spread * r, -1f);
        direction = direction.Length() > 0.00001f ? Vector2.Normalize(direction) : Vector2.Zero;
        body.Velocity = direction * Config.StartVelocity;
        body.AngularVelocity = 0f;
        body.LinearDamping = Config.Drag;
        body.AddTorque(((Random.NextSingle() * 2f) - 1f) * Config.RotationSpeed);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_enabled)
        {
            return;
        }

        TapEvent?.Invoke(this);
        Burst();
    }

    public void Burst()
    {
        SetFlying(false);
        _ = BurstThenReturn();
    }

    /// <summary>Fades away where it is, for the round's end; it does not go back to the pool.</summary>
    public void Hide()
    {
        SetFlying(false);
        _ = FruitAnimator?.Hide();
    }

    public void HideInstantly()
    {
        SetFlying(false);
        SceneObject.SetActive(false);
        ReturnToPoolEvent?.Invoke(this);
    }

    private async Galvor.Core.Asyncs.Promise BurstThenReturn()
    {
        if (FruitAnimator is { } animator)
        {
            await animator.Burst();
        }

        ReturnToPoolEvent?.Invoke(this);
    }

    private void SetFlying(bool on)
    {
        _enabled = on;
        if (Body is { } body)
        {
            body.Simulated = on;
        }

        if (Collider is { } collider)
        {
            collider.Enabled = on;
        }
    }
}
