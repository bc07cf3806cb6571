using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shadows.Animators;

/// <summary>Starts and stops a cloud's dance through the triggers of the animator on its own object.</summary>
public sealed class DanceAnimator : Behaviour
{
    private Animator? _animator;

    public string ToDance { get; set; } = "ToDance";

    public string StopDancing { get; set; } = "StopDancing";

    /// <summary>How many times the dance was started, for what the child should have seen.</summary>
    public int Dances { get; private set; }

    public void StartDance()
    {
        Dances++;
        (_animator ??= GetComponent<Animator>())?.SetTrigger(ToDance);
    }

    public void StopDance() => (_animator ??= GetComponent<Animator>())?.SetTrigger(StopDancing);

    protected override void OnCreated() => _animator = GetComponent<Animator>();
}
