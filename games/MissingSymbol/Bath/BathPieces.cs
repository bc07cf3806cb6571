using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using Galvor.Core;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>What the bath's stages are built of: the things the child drags, hooks and shelves that pop in, and the particle effects.</summary>
public static class BathPieces
{
    /// <summary>A thing the child drags to the animal, over the animal; an accessory of the dressing a step above.</summary>
    public const int ThingOrder = SortingBands.Pieces + 10;

    /// <summary>Seconds a thing or a prop takes to show or hide, and the scale it grows from.</summary>
    public const float ShowSeconds = 0.3f;

    public const float ShowFromScale = 0.3f;

    /// <summary>
    /// A thing the child drags, at rest where it stands: its visibility pops its "Look" in and out,
    /// and inside it the thing's own animator bobs it, squashes it and bounces it.
    /// </summary>
    public static Draggable Thing(EngineHost host, string name, Transform parent, Vector3 at, string picture, float pixels, Transform dragLayer, float area = 1.4f)
    {
        var root = host.CreateObject(name, parent);
        root.Transform.Position = at;
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        var motion = host.CreateObject("Motion", look.Transform);
        var inner = host.CreateObject(MissingSymbolAnimations.Look, motion.Transform);
        if (picture.Length > 0)
        {
            MissingSymbolPieces.Picture(host, "Picture", inner.Transform, picture, pixels, 0, Vector3.Zero);
        }

        var animator = motion.AddComponent<Animator>();
        animator.RuntimeAnimatorController = MissingSymbolAnimations.Item();
        motion.AddComponent<IdleBounce>().Animator = animator;
        var group = root.AddComponent<SortingGroup>();
        group.SortingOrder = ThingOrder;
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(area);
        collider.Enabled = false;
        var drag = root.AddComponent<Drag>();
        (drag.Collider, drag.SortingGroup, drag.DefaultSorting, drag.DragParent) = (collider, group, group.SortingOrder, dragLayer);
        var mover = root.AddComponent<DraggableAnimator>();
        (mover.Animator, mover.Drag) = (animator, drag);
        mover.RecordDefault();
        var visibility = ShellViews.Visibility(root, name, ShowSeconds, ShowFromScale, unscaled: false, ShellViews.LookPath);
        var draggable = root.AddComponent<Draggable>();
        (draggable.Drag, draggable.DraggableAnimator, draggable.BoolAnimator) = (drag, mover, visibility);
        return draggable;
    }

    /// <summary>The inner picture root of a thing, where looks per variant go.</summary>
    public static Transform Inner(Draggable thing) => thing.Transform.GetChild(0).GetChild(0).GetChild(0);

    /// <summary>The idle bounce of a thing.</summary>
    public static IdleBounce Bouncer(Draggable thing) => thing.Transform.GetChild(0).GetChild(0).SceneObject.GetComponent<IdleBounce>()!;

    /// <summary>A piece of scenery that pops in and out.</summary>
    public static BoolAnimator Prop(EngineHost host, string name, Transform parent, Vector3 at, string picture, float pixels, int order)
    {
        var root = host.CreateObject(name, parent);
        root.Transform.Position = at;
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        MissingSymbolPieces.Picture(host, "Picture", look.Transform, picture, pixels, order, Vector3.Zero);
        return ShellViews.Visibility(root, name, ShowSeconds, ShowFromScale, unscaled: false, ShellViews.LookPath);
    }

    /// <summary>A particle system of round dots that emits only as its rate multiplier says (the rate is 1 a second).</summary>
    public static ParticleSystem Dots(EngineHost host, string name, Transform parent, Vector3 at, BathDots look, int order)
    {
        var obj = host.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.RateMultiplier, system.SimulationSpace) = (true, 1f, 0f, ParticleSimulationSpace.World);
        ArgumentNullException.ThrowIfNull(look);
        (system.StartColor, system.StartSize, system.StartLifetime, system.StartSpeed) = (look.Color, look.Size, look.Lifetime, look.Speed);
        (system.GravityModifier, system.Shape, system.ShapeRadius, system.MaxParticles) = (look.Gravity, ParticleShape.Circle, look.Radius, 200);
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (StrokeSprites.Of(host).Dot(1f), order);
        return system;
    }
}
