using System.Numerics;
using EduTumbli.Rewards;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Stickerbook;

/// <summary>
/// A sticker of its own kind: a figure that moves on the sticker's white edge, drawn from the word
/// picture the sticker shows, with an animator of its own. The factory gives it the sorting group,
/// the box the finger takes and the draggable element every sticker has.
/// </summary>
public sealed class StickerTemplate
{
    public const string EdgePicture = "Pictures/rewards/stickerbook/sticker_edge";
    public const string FigurePath = "Figure";

    /// <summary>How wide the figure is drawn on its edge, as on the sticker's menu picture.</summary>
    public const float FigureShare = 0.74f;

    public StickerTemplate(string figurePicture, Func<AnimatorController> animations)
    {
        FigurePicture = figurePicture ?? throw new ArgumentNullException(nameof(figurePicture));
        Animations = animations ?? throw new ArgumentNullException(nameof(animations));
    }

    /// <summary>The content address of the moving figure.</summary>
    public string FigurePicture { get; }

    /// <summary>The animator content: its default state loops, the trigger "show" pops the figure once.</summary>
    public Func<AnimatorController> Animations { get; }

    /// <summary>Makes the sticker's object under <paramref name="parent"/>: edge, figure, animator and the sticker; its Init has run.</summary>
    public StickerBase Create(EngineHost host, string name, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject(name, parent);
        var pixels = StickerSimple.PictureUnits * 100f;
        Picture(host, "Edge", root.Transform, EdgePicture, pixels, 0);
        var figure = host.CreateObject(FigurePath, root.Transform);
        Picture(host, "Picture", figure.Transform, FigurePicture, pixels * FigureShare, 1);
        root.AddComponent<Animator>().RuntimeAnimatorController = Animations();
        var sticker = root.AddComponent<StickerAnimated>();
        sticker.Init();
        return sticker;
    }

    // Made while the scene runs, the pictures load by themselves rather than by injection.
    private static void Picture(EngineHost host, string name, Transform parent, string address, float pixels, int order)
    {
        var picture = host.CreateObject(name, parent);
        picture.Transform.LocalScale = new Vector3(pixels / 256f, pixels / 256f, 1f);
        picture.AddComponent<SpriteRenderer>().SortingOrder = order;
        picture.AddComponent<RewardPicture>().Show(address);
    }

    /// <summary>
    /// The animations of a moving figure: "Idle" loops the figure's <paramref name="loop"/> curves
    /// over <paramref name="length"/> seconds; "show" pops it from small to its size and goes back.
    /// </summary>
    public static AnimatorController Loop(string name, float length, params (string Property, AnimationCurve Curve)[] loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var controller = new AnimatorController(name);
        controller.AddParameter("show", AnimatorControllerParameterType.Trigger);
        var idle = new AnimationClip("Idle") { Length = length, Loop = true };
        foreach (var (property, curve) in loop)
        {
            idle.SetCurve<Transform>(FigurePath, property, curve);
        }

        var show = new AnimationClip("Show") { Length = 0.4f };
        var pop = new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(0.25f, 1.2f), new Keyframe(0.4f, 1f));
        show.SetCurve<Transform>(FigurePath, "LocalScale.x", pop);
        show.SetCurve<Transform>(FigurePath, "LocalScale.y", pop);
        foreach (var (property, _) in loop)
        {
            show.SetCurve<Transform>(FigurePath, property, AnimationCurve.Constant(0f, 0.4f, property.StartsWith("LocalScale", StringComparison.Ordinal) ? 1f : 0f));
        }

        var layer = controller.BaseLayer;
        layer.DefaultState = layer.AddState("Idle", idle);
        var popping = layer.AddState("Show", show);
        layer.DefaultState.AddTransition(popping).AddCondition(AnimatorConditionMode.If, 0f, "show");
        popping.AddTransition(popping).AddCondition(AnimatorConditionMode.If, 0f, "show");
        popping.AddTransition(layer.DefaultState).WithExitTime(1f);
        return controller;
    }
}
