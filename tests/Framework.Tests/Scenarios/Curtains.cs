/*
 * Builds animator-driven curtains for the scenario tests and reads back where a curtain stands.
 * Template joins an Animator, whose controller comes from Controller, with a BoolAnimator on one
 * template object; tests instantiate it, and State compares the animator's layer 0 with the known
 * state names.
 */
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios;

/// <summary>
/// Transition curtains for tests: a template with an animator of states "Hidden" (the default),
/// "Showing", "Visible" and "Hiding" driven by the bool "Visible", on unscaled time. Showing and
/// hiding each take <c>seconds</c>; with 0 the curtain jumps between the two end states.
/// </summary>
public static class Curtains
{
    public static SceneObject Template(EngineHost host, string name = "Curtain", float seconds = 0.25f)
    {
        var template = host.CreateTemplate(name);
        var animator = template.AddComponent<Animator>();
        // Unscaled time lets the curtain move while the time scale is 0, as it is after a
        // confirmed exit.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.RuntimeAnimatorController = Controller(name, seconds);
        template.AddComponent<BoolAnimator>();
        return template;
    }

    /// <summary>The name of the curtain's current state.</summary>
    public static string State(BoolAnimator curtain)
    {
        var info = curtain.animator.GetCurrentAnimatorStateInfo(0);
        foreach (var state in new[] { "Hidden", "Showing", "Visible", "Hiding" })
        {
            if (info.IsName(state))
            {
                return state;
            }
        }

        return "?";
    }

    private static AnimatorController Controller(string name, float seconds)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter("Visible", AnimatorControllerParameterType.Bool);
        var layer = controller.BaseLayer;
        // No default state is named here, so the start in Hidden rests on its being added first.
        var hidden = layer.AddState("Hidden", new AnimationClip("hidden") { Length = 1f, Loop = true });
        var visible = layer.AddState("Visible", new AnimationClip("visible") { Length = 1f, Loop = true });
        // Showing and Hiding are not created for zero or negative seconds, so a change of the bool
        // leads straight to the other end state.
        if (seconds <= 0f)
        {
            hidden.AddTransition(visible).AddCondition(AnimatorConditionMode.If, 0f, "Visible");
            visible.AddTransition(hidden).AddCondition(AnimatorConditionMode.IfNot, 0f, "Visible");
            return controller;
        }

        var showing = layer.AddState("Showing", new AnimationClip("showing") { Length = seconds });
        var hiding = layer.AddState("Hiding", new AnimationClip("hiding") { Length = seconds });
        hidden.AddTransition(showing).AddCondition(AnimatorConditionMode.If, 0f, "Visible");
        // Exit time counts in clip lengths: with seconds at 0.25, Showing gives way to Visible
        // after 0.25 seconds. The conditional transition below lets a curtain turn back midway.
        showing.AddTransition(visible).WithExitTime(1f);
        showing.AddTransition(hiding).AddCondition(AnimatorConditionMode.IfNot, 0f, "Visible");
        visible.AddTransition(hiding).AddCondition(AnimatorConditionMode.IfNot, 0f, "Visible");
        hiding.AddTransition(hidden).WithExitTime(1f);
        hiding.AddTransition(showing).AddCondition(AnimatorConditionMode.If, 0f, "Visible");
        return controller;
    }
}
