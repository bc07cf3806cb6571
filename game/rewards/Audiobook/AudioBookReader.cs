using System.Numerics;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.AudioBook;

/// <summary>
/// The audio book picture's living parts: a bear cub in the snow who reads the book aloud, blinks
/// and now and then waves a paw or nods over the page, and a field of small stars that twinkle each
/// at its own pace. Their animators are built here, the way the picture's timeline is.
/// </summary>
public static class AudioBookReader
{
    public const string Wave = "action1";
    public const string Nod = "action2";
    public const float ReaderPixels = 250f;

    /// <summary>Where the small stars stand in the sky, clear of the moon, the cloud and the chapters.</summary>
    public static readonly Vector3[] StarPlaces =
    [
        new(-4.6f, 4.7f, 0f), new(-1.6f, 4.9f, 0f), new(-0.2f, 3.1f, 0f), new(-3.3f, 2.2f, 0f),
        new(-6.9f, 1.9f, 0f), new(-5.8f, 2.3f, 0f), new(0.2f, 4.6f, 0f),
    ];

    public static SceneObject Reader(EngineHost host, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var reader = host.CreateObject("Reader", parent);
        reader.Transform.LocalPosition = new Vector3(-4.6f, -3.7f, 0f);
        var body = host.CreateObject("Body", reader.Transform);
        ShellViews.Picture(host, "Picture", body.Transform, AudioBookScene.Pictures + "reader", ReaderPixels, -36);
        var open = ShellViews.Picture(host, "EyesOpen", body.Transform, AudioBookScene.Pictures + "reader_eyes_open", ReaderPixels, -35);
        var closed = ShellViews.Picture(host, "EyesClosed", body.Transform, AudioBookScene.Pictures + "reader_eyes_closed", ReaderPixels, -35);
        closed.SceneObject.SetActive(false);

        // The paw turns about its shoulder, the middle of its picture.
        var paw = host.CreateObject("Paw", body.Transform);
        paw.Transform.LocalPosition = Offset(184f, 168f);
        ShellViews.Picture(host, "Picture", paw.Transform, AudioBookScene.Pictures + "reader_paw", ReaderPixels, -34);

        var eyes = reader.AddComponent<EyesBlinkController>();
        (eyes.EyesOpen, eyes.EyesClosed) = (open, closed);
        reader.AddComponent<Animator>().RuntimeAnimatorController = ReaderAnimations();
        var gestures = reader.AddComponent<PeriodicANimationPlayingController>();
        (gestures.PeriodMin, gestures.PeriodMax) = (2.5f, 5f);
        return reader;
    }

    public static void Stars(EngineHost host, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var twinkle = StarAnimations();
        for (var i = 0; i < StarPlaces.Length; i++)
        {
            var star = host.CreateObject($"SmallStar{i}", parent);
            star.Transform.Position = StarPlaces[i];
            ShellViews.Picture(host, "Picture", star.Transform, AudioBookScene.Pictures + "star_small", 56f + (i % 3 * 10f), -82);
            star.AddComponent<Animator>().RuntimeAnimatorController = twinkle;
            star.AddComponent<StarAnimationController>();
        }
    }

    /// <summary>
    /// "Idle" breathes; the trigger "action1" lifts and waves the paw, "action2" nods over the page
    /// with the eyes shut by the animation's own calls; each gesture goes back to "Idle".
    /// </summary>
    public static AnimatorController ReaderAnimations()
    {
        var controller = new AnimatorController("Reader");
        controller.AddParameter(Wave, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(Nod, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = new AnimationClip("Idle") { Length = 2.4f, Loop = true };
        idle.SetCurve<Transform>("Body", "LocalScale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1.2f, 1.025f), new Keyframe(2.4f, 1f)));
        var wave = new AnimationClip("Wave") { Length = 1.4f };
        wave.SetCurve<Transform>("Body/Paw", "LocalEulerAngles.z", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.35f, 120f), new Keyframe(0.6f, 95f), new Keyframe(0.85f, 120f), new Keyframe(1.1f, 95f), new Keyframe(1.4f, 0f)));
        var nod = new AnimationClip("Nod") { Length = 1.2f };
        nod.SetCurve<Transform>("Body", "LocalEulerAngles.z", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.3f, 6f), new Keyframe(0.7f, -6f), new Keyframe(1.2f, 0f)));
        nod.AddEvent(new AnimationEvent(0.25f, nameof(EyesBlinkController.Blink)) { IntParameter = 1 });
        nod.AddEvent(new AnimationEvent(0.95f, nameof(EyesBlinkController.Blink)) { IntParameter = 0 });
        layer.DefaultState = layer.AddState("Idle", idle);
        foreach (var (trigger, clip) in new[] { (Wave, wave), (Nod, nod) })
        {
            var gesture = layer.AddState(clip.Name, clip);
            layer.DefaultState.AddTransition(gesture).AddCondition(AnimatorConditionMode.If, 0f, trigger);
            gesture.AddTransition(layer.DefaultState).WithExitTime(1f);
        }

        return controller;
    }

    /// <summary>A looping twinkle (the star shrinks and dims and comes back) whose pace and start are the star's own parameters.</summary>
    public static AnimatorController StarAnimations()
    {
        var controller = new AnimatorController("Star");
        controller.AddParameter("speed", AnimatorControllerParameterType.Float);
        controller.AddParameter("offset", AnimatorControllerParameterType.Float);
        var clip = new AnimationClip("Twinkle") { Length = 1.6f, Loop = true };
        var size = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.8f, 0.6f), new Keyframe(1.6f, 1f));
        clip.SetCurve<Transform>(string.Empty, "LocalScale.x", size);
        clip.SetCurve<Transform>(string.Empty, "LocalScale.y", size);
        clip.SetCurve<SpriteRenderer>("Picture", "Color.a", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.8f, 0.6f), new Keyframe(1.6f, 1f)));
        var state = controller.BaseLayer.AddState("Twinkle", clip);
        (state.SpeedParameter, state.CycleOffsetParameter) = ("speed", "offset");
        controller.BaseLayer.DefaultState = state;
        return controller;
    }

    /// <summary>A point of the reader's 256 picture as a local position of the body.</summary>
    private static Vector3 Offset(float x, float y) => new((x - 128f) * ReaderPixels / 25600f, (128f - y) * ReaderPixels / 25600f, 0f);
}
