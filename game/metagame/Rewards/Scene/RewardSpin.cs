using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>Turns its object slowly round for as long as it is shown: the light rays behind a reward.</summary>
public sealed class RewardSpin : Behaviour
{
    private Tween? _tween;

    /// <summary>Seconds for one turn; negative turns clockwise.</summary>
    public float Period { get; set; } = -9f;

    protected override void OnEnabled()
    {
        Transform.LocalRotation = Quaternion.Identity;
        _tween = Transform.DoLocalRotate(new Vector3(0f, 0f, 360f * MathF.Sign(Period)), MathF.Abs(Period), RotateMode.Beyond360)
            .SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true).SetLink(SceneObject);
    }

    protected override void OnDisabled()
    {
        _tween?.Kill();
        _tween = null;
    }
}
