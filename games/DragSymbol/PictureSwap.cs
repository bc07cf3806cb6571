using EduTumbli.GameCore.Shell;
using Galvor.Content;
using Tumbli.Engine.Core;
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

        Load(renderer, picture, address, loader);
    }

    /// <summary>
    /// Loads the pictures of a copy that came without them: a copy made while its template's
    /// picture was still loading keeps the template's load and never shows the picture itself.
    /// </summary>
    public static void LoadMissing(SceneObject copy, ContentLoader loader)
    {
        var pictures = new List<ContentSprite>();
        copy.GetComponentsInChildren(pictures, includeInactive: true);
        foreach (var picture in pictures)
        {
            if (picture.TryGetComponent<SpriteRenderer>(out var renderer) && renderer.Sprite is null && picture.Address.Length > 0)
            {
                Load(renderer, picture, picture.Address, loader);
            }
        }
    }

    private static void Load(SpriteRenderer renderer, ContentSprite? picture, string address, ContentLoader loader)
    {
        var target = renderer.SceneObject;
        // The old picture's load, still on its way, must not land on top of the new one.
        picture?.Destroy();
        picture = target.AddComponent<ContentSprite>();
        picture.Address = address;
        picture.Inject(loader);
    }
}
