/*
 * Drives the Animator that GetComponent finds at creation: a bool parameter holds whether tracing
 * is correct, a trigger starts the completion. Without an Animator, or before creation, the calls
 * do nothing.
 */
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite.Drag;

public sealed class DragPointAnimator : Behaviour
{
    private Animator? _animator;

    public string AutoCompleteTrigger { get; set; } = "AutoComplete";
    public string CorrectParameter { get; set; } = "Correct";

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    public void Correct() => _animator?.SetBool(CorrectParameter, true);

    public void InCorrect() => _animator?.SetBool(CorrectParameter, false);

    public void AutoComplete() => _animator?.SetTrigger(AutoCompleteTrigger);
}
