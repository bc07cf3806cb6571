using EduTumbli.Shared.IdleBouncer;
using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Animation;

/// <summary>The erase picture as a bounce target of its idle bouncer: it bounces through its <see cref="EraseAnimator"/>.</summary>
public sealed class EraseView : BounceAnimator
{
    private EraseAnimator? _animator;

    public override void Bounce() => BounceAsync().Forget();

    public async Promise BounceAsync()
    {
        _animator ??= GetComponent<EraseAnimator>() ?? throw new InvalidOperationException($"The erase view on '{SceneObject.Name}' has no erase animator on its object.");
        await _animator.PlayBounce();
    }

    protected override void OnCreated() => _animator = GetComponent<EraseAnimator>();
}
