using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.GameCore.Transitions;

/// <summary>
/// Shows the next of its pictures every time its object is switched on: the pictures in an order
/// shuffled once, over and over, so a transition does not show the same picture twice running.
/// </summary>
public sealed class RandomSpriteTrigger : Behaviour
{
    private RingQueue<Sprite>? _spritesRing;
    private SpriteRenderer? _spriteRenderer;

    public Sprite[] Sprites { get; set; } = [];

    protected override void OnCreated()
    {
        var shuffled = new List<Sprite>(Sprites);
        shuffled.Shuffle();
        _spritesRing = new RingQueue<Sprite>(shuffled);
        _spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnEnabled()
    {
        if (_spriteRenderer is not null && _spritesRing is { Count: > 0 } ring)
        {
            _spriteRenderer.Sprite = ring.Dequeue();
        }
    }
}
