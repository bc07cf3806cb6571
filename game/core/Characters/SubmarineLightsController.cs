using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Tumbli.Characters;

/// <summary>A searchlight that swings back and forth for ever: from its start angle up by half its range and back.</summary>
public sealed class SubmarineLightsController : Behaviour
{
    private float _currentRotation;

    /// <summary>Seconds of one swing.</summary>
    public float RotationSpeed { get; set; } = 2f;

    /// <summary>Degrees.</summary>
    public float RotationRange { get; set; } = 40f;

    protected override void OnStart()
    {
        _currentRotation = Transform.EulerAngles.Z - (RotationRange / 2f);
        Transform.DoRotate(new Vector3(0f, 0f, _currentRotation + RotationRange), RotationSpeed)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(SceneObject);
    }
}
