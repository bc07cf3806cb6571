using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The decorations behind the path, wrapping around a range in world x as the path scrolls: each
/// keeps its place in the range as a fraction and is moved by the scroll offset modulo the range.
/// </summary>
public sealed class MenuScroll : Behaviour
{
    private Transform? _startPosition;
    private Transform? _finishPosition;
    private float _worldPosition;
    private readonly List<MenuScrollItem> _items = [];
    private (float Min, float Max) _range;

    public Transform? StartPosition { get => _startPosition; set => _startPosition = value; }

    public Transform? FinishPosition { get => _finishPosition; set => _finishPosition = value; }

    public float WorldPosition { get => _worldPosition; set => _worldPosition = value; }

    /// <summary>Where a fraction t of the range lies: 0 and the negative whole numbers give the range's end, the positive ones its start.</summary>
    public static float Wrap(float t) => t > 0f ? t % 1f : 1f - (-t % 1f);

    public void Init()
    {
        _range = (_startPosition?.Position.X ?? 0f, _finishPosition?.Position.X ?? 0f);
        _items.Clear();
        SceneObject.GetComponentsInChildren(_items, includeInactive: true);
        foreach (var item in _items)
        {
            item.InitItem(_range.Min, _range.Max);
        }
    }

    public void UpdateScroll()
    {
        var width = MathF.Abs(_range.Max - _range.Min);
        if (width <= 0f)
        {
            return;
        }

        var offset = _worldPosition / width;
        foreach (var item in _items)
        {
            item.UpdateItem(_range.Min, _range.Max, offset);
        }
    }

    protected override void OnCreated() => Init();
}
