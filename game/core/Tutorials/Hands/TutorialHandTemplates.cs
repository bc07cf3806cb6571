using System.Numerics;
using EduTumbli.GameCore.Content;
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Tutorials;

/// <summary>
/// The hands' templates, built in code: the pointing hand of the game's pictures with its fingertip
/// on the hand's origin, a ring that flashes where the finger presses, and for the tap hand the
/// round hole it keeps open in the dimming layer.
/// </summary>
public static class TutorialHandTemplates
{
    public const string HandPicture = "Pictures/ui/hand_pointer";
    public const string RingPicture = "Pictures/ui/tutorial_ring";
    public const string SpotPicture = "Pictures/ui/tutorial_spot";

    /// <summary>The hand's size against its 256-unit picture (2.56 world units at 100 pixels a unit).</summary>
    public const float HandScale = 1f;

    /// <summary>The hand leans a little, as a child's hand does when it points.</summary>
    public const float HandTilt = -14f;

    public const int RingOrder = 10;
    public const int HandOrder = 11;

    /// <summary>The fingertip of the hand picture, from the picture's centre, in world units at scale 1.</summary>
    private static readonly Vector2 Fingertip = new(-0.06f, 1.03f);

    public static TapTutorialHand Tap(EngineHost host)
    {
        var root = Root(host, "TapTutorialHand", TutorialHandAnimations.Tap());
        var hand = root.AddComponent<TapTutorialHand>();
        var mask = host.CreateObject("Mask", root.Transform);
        var maskScale = host.CreateObject("MaskScale", mask.Transform);
        maskScale.AddComponent<SpriteMask>();
        maskScale.AddComponent<PictureSprite>().Address = SpotPicture;
        hand.Mask = mask.Transform;
        hand.MaskScale = maskScale.Transform;
        AddPictures(host, root);
        return hand;
    }

    public static DragDropTutorialHand DragDrop(EngineHost host)
    {
        var root = Root(host, "DragDropTutorialHand", TutorialHandAnimations.Drag("DragDropTutorialHand"));
        var hand = root.AddComponent<DragDropTutorialHand>();
        AddPictures(host, root);
        return hand;
    }

    public static SplineTutorialHand Spline(EngineHost host)
    {
        var root = Root(host, "SplineTutorialHand", TutorialHandAnimations.Drag("SplineTutorialHand"));
        var hand = root.AddComponent<SplineTutorialHand>();
        AddPictures(host, root);
        return hand;
    }

    private static SceneObject Root(EngineHost host, string name, AnimatorController controller)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateTemplate(name);
        root.AddComponent<TutorialHandLook>();
        root.AddComponent<Animator>().RuntimeAnimatorController = controller;
        root.AddComponent<BoolAnimator>();
        return root;
    }

    private static void AddPictures(EngineHost host, SceneObject root)
    {
        var look = root.GetComponent<TutorialHandLook>()!;
        var ring = host.CreateObject(TutorialHandAnimations.RingPath, root.Transform);
        look.Rings.Add(Picture(ring, RingPicture, RingOrder));

        var hand = host.CreateObject(TutorialHandAnimations.HandPath, root.Transform);
        var tilt = host.CreateObject("Tilt", hand.Transform);
        tilt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, HandTilt * MathF.PI / 180f);
        var picture = host.CreateObject("Picture", tilt.Transform);
        picture.Transform.LocalScale = new Vector3(HandScale, HandScale, 1f);
        picture.Transform.LocalPosition = new Vector3(-Fingertip.X * HandScale, -Fingertip.Y * HandScale, 0f);
        look.Parts.Add(Picture(picture, HandPicture, HandOrder));
    }

    private static SpriteRenderer Picture(SceneObject target, string address, int order)
    {
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        renderer.Color = Color.White.WithAlpha(0f);
        target.AddComponent<PictureSprite>().Address = address;
        return renderer;
    }
}
