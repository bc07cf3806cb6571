using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>Sets the playback speed of the animator on its object when created.</summary>
public sealed class AnimatorSpeed : Behaviour
{
    private float _speed = 1f;

    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    protected override void OnCreated() => AnimatorLookup.Require(this).Speed = _speed;
}
