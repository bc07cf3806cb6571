using Tumbli.Engine.Animation;

namespace Galvor.Core;

/// <summary>
/// The animator content a <see cref="BoolAnimator"/> drives: one bool parameter between the states
/// "Hidden" (the default) and "Visible", joined by "Showing" and "Hiding" clips that lead on to
/// them when they end; a flip half way turns back from where the clip stands.
/// </summary>
public static class BoolAnimatorStates
{
    public static AnimatorController Controller(string name, string parameter, AnimationClip hidden, AnimationClip showing, AnimationClip visible, AnimationClip hiding)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter(parameter, AnimatorControllerParameterType.Bool);
        var layer = controller.BaseLayer;
        var hiddenState = layer.AddState("Hidden", hidden);
        var showingState = layer.AddState("Showing", showing);
        var visibleState = layer.AddState("Visible", visible);
        var hidingState = layer.AddState("Hiding", hiding);
        layer.DefaultState = hiddenState;
        hiddenState.AddTransition(showingState).AddCondition(AnimatorConditionMode.If, 0f, parameter);
        showingState.AddTransition(visibleState).WithExitTime(1f);
        showingState.AddTransition(hidingState).AddCondition(AnimatorConditionMode.IfNot, 0f, parameter);
        visibleState.AddTransition(hidingState).AddCondition(AnimatorConditionMode.IfNot, 0f, parameter);
        hidingState.AddTransition(hiddenState).WithExitTime(1f);
        hidingState.AddTransition(showingState).AddCondition(AnimatorConditionMode.If, 0f, parameter);
        return controller;
    }
}
