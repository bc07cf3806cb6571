using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>
/// Plays a one-shot animation by a trigger of the animator on its object. The awaited form ends once
/// layer 0 has been seen in the state named by <see cref="StateName"/> and afterwards in another one;
/// a trigger that leads to a state of another name never ends the wait, so content must name the
/// triggered state.
/// </summary>
public class TriggerAnimator : Behaviour
{
    private string _trigger = "Run";
    private string _stateName = "Run";

    public string Trigger
    {
        get => _trigger;
        set => _trigger = value;
    }

    public string StateName
    {
        get => _stateName;
        set => _stateName = value;
    }

    public void Run() => AnimatorLookup.Require(this).SetTrigger(_trigger);

    public async Promise RunAsync()
    {
        var animator = AnimatorLookup.Require(this);
        animator.SetTrigger(_trigger);
        await animator.WaitStateFinishAsync(_stateName, 0);
    }
}
