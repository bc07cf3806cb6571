using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>A card's two endings: it burns away when another card was picked, or turns over to show its sticker.</summary>
public sealed class RewardCardAnimator : Behaviour
{
    private Animator? _animator;
    private string _hideState = "Burn";
    private string _openState = "Rotate";
    private float _openDuration = 0.66f;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public string HideState { get => _hideState; set => _hideState = value; }

    public string OpenState { get => _openState; set => _openState = value; }

    public float OpenDuration { get => _openDuration; set => _openDuration = value; }

    public void Hide() => _animator?.Play(_hideState);

    public async Promise OpenAsync()
    {
        _animator?.Play(_openState);
        await Timeline.Delay(_openDuration);
    }
}
