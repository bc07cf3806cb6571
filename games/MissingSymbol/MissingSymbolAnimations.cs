using EduTumbli.EduGames.Shared.Animation;
using Galvor.Controls;
using Galvor.Core;
using Tumbli.Engine.Animation;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The game's animator content, each over the "Look" child of its animator's object: the animals
/// breathe, hop on a tap, shake their heads on "No", jump on "Yes", bounce and leave; the letters
/// bounce; the bath things bob while they float and squash when used; the rewards pop in and shrink
/// on their flight.
/// </summary>
public static class MissingSymbolAnimations
{
    public const string Look = "Look";
    public const string Idle = "Idle";
    public const string Hidden = "Hidden";

    public static AnimatorController Animal()
    {
        var controller = new AnimatorController("MissingSymbolAnimal");
        controller.AddParameter("Hide", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Bounce", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("HeartBounce", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = layer.AddState(Idle, Clip("idle", true, (0f, 1f, 0f, 0f), (1f, 1.02f, 0f, 0f), (2f, 1f, 0f, 0f)));
        layer.DefaultState = idle;
        Once(layer, idle, "Tap", Clip("tap", false, (0f, 1f, 0f, 0f), (0.15f, 0.94f, 0f, 0f), (0.35f, 1.04f, 0.35f, 0f), (0.55f, 1f, 0f, 0f)));
        Once(layer, idle, "No", Clip("no", false, (0f, 1f, 0f, 0f), (0.15f, 1f, 0f, 8f), (0.35f, 1f, 0f, -8f), (0.55f, 1f, 0f, 6f), (0.75f, 1f, 0f, 0f)));
        Once(layer, idle, "Yes", Clip("yes", false, (0f, 1f, 0f, 0f), (0.2f, 0.92f, 0f, 0f), (0.45f, 1.06f, 0.6f, 0f), (0.7f, 1f, 0f, 0f)));
        var bounce = Once(layer, idle, "Bounce", Clip("bounce", false, (0f, 1f, 0f, 0f), (0.12f, 1.08f, 0.15f, 0f), (0.3f, 0.96f, 0f, 0f), (0.45f, 1f, 0f, 0f)));
        layer.AddAnyStateTransition(bounce).AddCondition(AnimatorConditionMode.If, 0f, "Bounce");
        var heart = Once(layer, idle, "HeartBounce", Clip("heart", false, (0f, 1f, 0f, 0f), (0.2f, 1.15f, 0.4f, 0f), (0.45f, 0.95f, 0f, 0f), (0.6f, 1.05f, 0.1f, 0f), (0.8f, 1f, 0f, 0f)));
        layer.AddAnyStateTransition(heart).AddCondition(AnimatorConditionMode.If, 0f, "HeartBounce");
        var hide = layer.AddState("Hide", Clip("hide", false, (0f, 1f, 0f, 0f), (0.2f, 1.1f, 0.2f, 0f), (0.6f, 0f, 0f, 0f)));
        layer.AddAnyStateTransition(hide).AddCondition(AnimatorConditionMode.If, 0f, "Hide");
        return controller;
    }

    /// <summary>A letter: "Idle" and "Drag" hold it as it is; "Bounce" hops and comes back to "Idle".</summary>
    public static AnimatorController Letter()
    {
        var controller = new AnimatorController("MissingSymbolLetter");
        controller.AddParameter("Bounce", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = layer.AddState(Idle, Still("idle"));
        layer.DefaultState = idle;
        layer.AddState("Drag", Still("drag"));
        var bounce = Once(layer, idle, "Bounce", Clip("bounce", false, (0f, 1f, 0f, 0f), (0.15f, 1.2f, 0.25f, 0f), (0.35f, 0.95f, 0f, 0f), (0.5f, 1f, 0f, 0f)));
        layer.AddAnyStateTransition(bounce).AddCondition(AnimatorConditionMode.If, 0f, "Bounce");
        return controller;
    }

    /// <summary>A bath thing: bobs while the bool "Float" is on, squashes on "Use", bounces on "Bounce".</summary>
    public static AnimatorController Item()
    {
        var controller = new AnimatorController("MissingSymbolItem");
        controller.AddParameter("Float", AnimatorControllerParameterType.Bool);
        controller.AddParameter("Use", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Bounce", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = layer.AddState(Idle, Still("idle"));
        layer.DefaultState = idle;
        var floating = layer.AddState("Float", Clip("float", true, (0f, 1f, 0f, 0f), (0.8f, 1f, 0.08f, 3f), (1.6f, 1f, 0f, -3f), (2.4f, 1f, 0f, 0f)));
        idle.AddTransition(floating).AddCondition(AnimatorConditionMode.If, 0f, "Float");
        floating.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "Float");
        var use = Once(layer, idle, "Use", Clip("use", false, (0f, 1f, 0f, 0f), (0.15f, 0.85f, 0f, 0f), (0.35f, 1.1f, 0f, 0f), (0.5f, 1f, 0f, 0f)));
        layer.AddAnyStateTransition(use).AddCondition(AnimatorConditionMode.If, 0f, "Use");
        var bounce = Once(layer, idle, "Bounce", Clip("bounce", false, (0f, 1f, 0f, 0f), (0.15f, 1.12f, 0.2f, 0f), (0.35f, 0.96f, 0f, 0f), (0.5f, 1f, 0f, 0f)));
        layer.AddAnyStateTransition(bounce).AddCondition(AnimatorConditionMode.If, 0f, "Bounce");
        return controller;
    }

    /// <summary>A reward: hidden, pops in on "Show" and stays, shrinks on "Move" towards its lamp.</summary>
    public static AnimatorController Reward()
    {
        var controller = new AnimatorController("MissingSymbolReward");
        controller.AddParameter("Show", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Move", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("MoveSpeed", AnimatorControllerParameterType.Float);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState(Hidden, Clip("hidden", true, (0f, 0f, 0f, 0f), (0.1f, 0f, 0f, 0f)));
        layer.DefaultState = hidden;
        var show = layer.AddState("Show", Clip("show", false, (0f, 0f, 0f, 0f), (0.4f, 1.2f, 0f, 0f), (0.6f, 1f, 0f, 0f)));
        var shown = layer.AddState("Shown", Clip("shown", true, (0f, 1f, 0f, 0f), (0.7f, 1.06f, 0f, 0f), (1.4f, 1f, 0f, 0f)));
        var move = layer.AddState("Move", Clip("move", false, (0f, 1f, 0f, 0f), (1f, 0.4f, 0f, 0f)));
        hidden.AddTransition(show).AddCondition(AnimatorConditionMode.If, 0f, "Show");
        show.AddTransition(shown).WithExitTime(1f);
        layer.AddAnyStateTransition(move).AddCondition(AnimatorConditionMode.If, 0f, "Move");
        return controller;
    }

    /// <summary>
    /// Shows and hides by scale alone, for a part of an animal: the animals are built inactive, and
    /// their parts are kept out of the fading of the controls tree.
    /// </summary>
    public static AnimatorController Pop(string name) =>
        BoolAnimatorStates.Controller(
            name,
            "Visible",
            Clip("hidden", true, (0f, 0f, 0f, 0f), (0.1f, 0f, 0f, 0f)),
            Clip("showing", false, (0f, 0f, 0f, 0f), (0.2f, 1.1f, 0f, 0f), (0.3f, 1f, 0f, 0f)),
            Clip("visible", true, (0f, 1f, 0f, 0f), (0.1f, 1f, 0f, 0f)),
            Clip("hiding", false, (0f, 1f, 0f, 0f), (0.25f, 0f, 0f, 0f)));

    /// <summary>A button: hidden until "Show", it pops in and stays; "Hide" shrinks it away.</summary>
    public static AnimatorController Button()
    {
        var controller = new AnimatorController("MissingSymbolButton");
        controller.AddParameter("Show", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Hide", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState(Hidden, Clip("hidden", true, (0f, 0f, 0f, 0f), (0.1f, 0f, 0f, 0f)));
        layer.DefaultState = hidden;
        var show = layer.AddState("Show", Clip("show", false, (0f, 0f, 0f, 0f), (0.25f, 1.1f, 0f, 0f), (0.35f, 1f, 0f, 0f)));
        var visible = layer.AddState("Visible", Clip("visible", true, (0f, 1f, 0f, 0f), (0.6f, 1.06f, 0f, 0f), (1.2f, 1f, 0f, 0f)));
        var hide = layer.AddState("Hide", Clip("hide", false, (0f, 1f, 0f, 0f), (0.25f, 0f, 0f, 0f)));
        layer.AddAnyStateTransition(show).AddCondition(AnimatorConditionMode.If, 0f, "Show");
        show.AddTransition(visible).WithExitTime(1f);
        layer.AddAnyStateTransition(hide).AddCondition(AnimatorConditionMode.If, 0f, "Hide");
        hide.AddTransition(hidden).WithExitTime(1f);
        return controller;
    }

    /// <summary>The animal's poorly look, "Sick", fading a third at each step of the int "Stage" from 0 (poorly) to 3 (well).</summary>
    public static AnimatorController Disgust()
    {
        var controller = new AnimatorController("MissingSymbolDisgust");
        controller.AddParameter("Stage", AnimatorControllerParameterType.Int);
        var layer = controller.BaseLayer;
        for (var stage = 0; stage <= 3; stage++)
        {
            var clip = new AnimationClip($"stage{stage}") { Loop = true, Length = 0.3f };
            clip.SetCurve<Control>("Sick", nameof(Control.Blend), AnimationCurve.Constant(0f, 0.3f, 1f - (stage / 3f)));
            var state = layer.AddState($"Stage{stage}", clip);
            if (stage == 0)
            {
                layer.DefaultState = state;
            }

            layer.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.Equals, stage, "Stage");
        }

        return controller;
    }

    /// <summary>A state that plays once and goes back to <paramref name="back"/>.</summary>
    private static AnimatorState Once(AnimatorControllerLayer layer, AnimatorState back, string name, AnimationClip clip)
    {
        var state = layer.AddState(name, clip);
        state.AddTransition(back).WithExitTime(1f);
        return state;
    }

    private static AnimationClip Still(string name) => Clip(name, true, (0f, 1f, 0f, 0f), (0.1f, 1f, 0f, 0f));

    /// <summary>A clip of the look's scale, rise (world units) and tilt (degrees) at the given times.</summary>
    private static AnimationClip Clip(string name, bool loop, params (float Time, float Scale, float Y, float Tilt)[] keys) => LookClips.Clip(Look, name, loop, keys);
}
