using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>Shows a picture of the party's bank on a renderer.</summary>
internal static class BirthdayCelebrateSprites
{
    public static void Show(SpriteRenderer? renderer, BirthdaySpriteBank? pictures, string address)
    {
        if (renderer is not null && pictures?.Get(address) is { } sprite)
        {
            renderer.Sprite = sprite;
        }
    }
}
