using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>Sets the playback speed of the animator on its object to a random value when created, so that copies drift apart.</summary>
public sealed class RandomAnimatorSpeed : Behaviour
{
    private RangeFloat _speed = new(0.75f, 1.25f);

    public RangeFloat Speed
    {
        get => _speed;
        set => _speed = value;
    }

    protected override void OnCreated() => AnimatorLookup.Require(this).Speed = _speed.Random();
}
