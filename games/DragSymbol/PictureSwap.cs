using EduTumbli.GameCore.Shell;
using Galvor.Content;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Puts another picture of the content on a renderer, in place of the one it was built with.</summary>
internal static class PictureSwap
{
    public static void Show(SpriteRenderer renderer, string address, ContentLoader loader)
    {
        var picture = renderer.SceneObject.GetComponent<ContentSprite>();
        if (address.Length == 0 || picture?.Address == address)
        {
            return;
        }

        // The old picture's load, still on its way, must not land on top of the new one.
        picture?.Destroy();
        picture = renderer.SceneObject.AddComponent<ContentSprite>();
        picture.Address = address;
        picture.Inject(loader);
    }
}
