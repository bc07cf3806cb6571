using Tumbli.Engine.Core;

namespace Galvor.Fx.Sprites;

/// <summary>Scrolls the texture inside its sprite by <see cref="SpriteUVOffset.WorldVelocity"/> world units per second of game time.</summary>
public sealed class SpriteUVScroll : SpriteUVOffset, IUpdate
{
    public void OnUpdate()
    {
        WorldOffset += WorldVelocity * Host.Time.DeltaTime;
        UpdateScroll();
    }
}
