using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The background templates of the DrawLetter scenes, one per game type of "MinigamesAll": a
/// picture of the whole reference screen that fades in on "Show" and waits hidden until then.
/// </summary>
public static class DrawLetterBackgrounds
{
    public const string Pictures = "Pictures/games/drawletter/";
    public const string Meadow = "Meadow";
    public const string PictureName = "Picture";

    public static List<SceneObject> Create(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return [Build(host, Meadow, Pictures + "meadow")];
    }

    private static SceneObject Build(EngineHost host, string name, string address)
    {
        var root = host.CreateTemplate(name);
        ShellViews.Picture(host, PictureName, root.Transform, address, 1920f, SortingBands.Backdrop, 1920f);
        root.AddComponent<Animator>().RuntimeAnimatorController = Controller();
        return root;
    }

    private static AnimatorController Controller(float seconds = 0.6f)
    {
        var controller = new AnimatorController("DrawLetterBackground");
        controller.AddParameter("Show", AnimatorControllerParameterType.Trigger);
        // Set on a first round, where the background already waits hidden: nothing needs to take it.
        controller.AddParameter("Hidden", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState("Hidden", Alpha("hidden", AnimationCurve.Constant(0f, 0.1f, 0f), loop: true));
        var showing = layer.AddState("Showing", Alpha("showing", AnimationCurve.EaseInOut(0f, 0f, seconds, 1f), loop: false));
        var visible = layer.AddState("Visible", Alpha("visible", AnimationCurve.Constant(0f, 0.1f, 1f), loop: true));
        layer.DefaultState = hidden;
        hidden.AddTransition(showing).AddCondition(AnimatorConditionMode.If, 0f, "Show");
        showing.AddTransition(visible).WithExitTime(1f);
        return controller;
    }

    private static AnimationClip Alpha(string name, AnimationCurve curve, bool loop)
    {
        var clip = new AnimationClip(name) { Loop = loop, Length = curve.EndTime };
        clip.SetCurve<SpriteRenderer>(PictureName, "Color.a", curve);
        return clip;
    }
}
