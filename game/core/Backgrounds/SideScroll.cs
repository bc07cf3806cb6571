using System.Numerics;
using Galvor.Core;
using Galvor.Fx.Sprites;
using Tumbli.Engine.Core;

namespace EduTumbli.Backgrounds;

/// <summary>
/// One endless layer of a moving background: from <see cref="Play"/> on, each child of the items
/// root runs from the start marker to the finish marker and starts again at the start, growing
/// from nothing just after the start and shrinking to nothing just before the finish, so the jump
/// back cannot be seen. Its controller moves it (<see cref="UpdateScroll"/>); only the markers' x
/// counts, and they are read at every step, so moving them moves the layer.
/// </summary>
public sealed class SideScroll : BackgroundScrollCore<Transform>
{
    public const string ContainerSuffix = "_container";

    private float _scaleDistance = 0.5f;
    private float _worldVelocity = 1f;
    private bool _controlScale = true;
    private bool _play;

    /// <summary>The world distance from either end over which an item grows or shrinks.</summary>
    public float ScaleDistance { get => _scaleDistance; set => _scaleDistance = value; }

    /// <summary>World units per second at speed 1.</summary>
    public float WorldVelocity { get => _worldVelocity; set => _worldVelocity = value; }

    public bool ControlScale { get => _controlScale; set => _controlScale = value; }

    public bool IsPlaying => _play;

    protected override bool TakesItemsWhenCreated => false;

    /// <summary>
    /// Puts every child of the items root into a container of its own at the child's place (the
    /// container is what moves and scales, so the child keeps its own scale and offset) and starts.
    /// </summary>
    public void Play()
    {
        if (ItemsRoot is not { } root || !TryGetSpans(out var span, out _))
        {
            return;
        }

        var children = new List<Transform>();
        TransformExtension.GetChilds(root, children);
        var items = new List<BackgroundScrollItem>(children.Count);
        foreach (var child in children)
        {
            var container = Host.CreateObject(child.Name + ContainerSuffix, child.Parent).Transform;
            container.Position = child.Position;
            child.SetParent(container, worldPositionStays: true);
            items.Add(new BackgroundScrollItem(container, new Vector2(span.UnLerp(container.Position.X), 0f)));
        }

        ReplaceItems(items);
        _play = true;
    }

    /// <summary>Moves every item on by <paramref name="dt"/> seconds at the layer's velocity.</summary>
    public void UpdateScroll(float dt)
    {
        if (!_play || !TryGetSpans(out var span, out _))
        {
            return;
        }

        var step = _worldVelocity * dt / span.length;

        // By index: the items are read through an interface, whose enumerator would be made anew every frame.
        var items = Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // The remainder keeps the dividend's sign: a forward item wraps from 1 to 0, one still before the start waits there.
            var place = (item.Position.X + step) % 1f;
            item.Position = new Vector2(place, 0f);
            var x = span.Lerp(place);
            if (_controlScale)
            {
                var k = Math.Clamp(MathF.Abs(x - span.min) / _scaleDistance, 0f, 1f) * Math.Clamp(MathF.Abs(x - span.max) / _scaleDistance, 0f, 1f);
                item.Transform.LocalScale = new Vector3(k, k, k);
            }

            item.Transform.SetX(x);
        }
    }
}
