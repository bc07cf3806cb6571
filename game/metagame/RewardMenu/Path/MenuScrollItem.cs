using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>One decoration of <see cref="MenuScroll"/>, placed by its fraction of the wrap range.</summary>
public sealed class MenuScrollItem : Behaviour
{
    private float _originPosition;

    public float OriginPosition => _originPosition;

    public void InitItem(float min, float max) =>
        _originPosition = max == min ? 0f : (Transform.Position.X - min) / (max - min);

    public void UpdateItem(float min, float max, float offset)
    {
        var a = MenuScroll.Wrap(_originPosition + offset);
        var position = Transform.Position;
        Transform.Position = position with { X = min + (a * (max - min)) };
    }
}
