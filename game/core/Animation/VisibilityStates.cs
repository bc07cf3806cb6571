using Tumbli.Engine.Animation;

namespace EduTumbli.GameCore.Animation;

/// <summary>
/// The state machine a <c>BoolAnimator</c> drives, on a controller's first layer: the bool
/// "Visible" takes "Hidden" (the default) through "Showing" to "Visible", and back through
/// "Hiding"; a flip half way turns back from where it is.
/// </summary>
public static class VisibilityStates
{
    public const string Parameter = "Visible";

    public static void Add(AnimatorController controller, AnimationClip hidden, AnimationClip showing, AnimationClip visible, AnimationClip hiding)
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.AddParameter(Parameter, AnimatorControllerParameterType.Bool);
        var layer = controller.BaseLayer;
        var hiddenState = layer.AddState("Hidden", hidden);
        var showingState = layer.AddState("Showing", showing);
        var visibleState = layer.AddState("Visible", visible);
        var hidingState = layer.AddState("Hiding", hiding);
        layer.DefaultState = hiddenState;
        hiddenState.AddTransition(showingState).AddCondition(AnimatorConditionMode.If, 0f, Parameter);
        showingState.AddTransition(visibleState).WithExitTime(1f);
        showingState.AddTransition(hidingState).AddCondition(AnimatorConditionMode.IfNot, 0f, Parameter);
        visibleState.AddTransition(hidingState).AddCondition(AnimatorConditionMode.IfNot, 0f, Parameter);
        hidingState.AddTransition(hiddenState).WithExitTime(1f);
        hidingState.AddTransition(showingState).AddCondition(AnimatorConditionMode.If, 0f, Parameter);
    }
}
