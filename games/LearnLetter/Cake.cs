using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>One picture of the cake, set to the round's cake variant.</summary>
public sealed class Cake : Behaviour
{
    public SpriteRenderer? Renderer { get; set; }

    public void SetSprite(Sprite? sprite)
    {
        if (Renderer is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }
}
