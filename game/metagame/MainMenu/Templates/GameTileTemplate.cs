/*
 * Builds the game tile as a template whose parts start out blank: the title, the letter slots and
 * the picture slot are switched off. The root carries the layout rectangle, the button and the
 * components, while everything drawn hangs under the look object in its middle. The slots sit
 * under the preview and go to the composer, and the finished parts are handed to the MiniGameView
 * at the end.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.MainMenu.Previews;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.MainMenu.Templates;

/// <summary>
/// The game tile's template: the card, the preview (or the tinted default background with the
/// game's title), three letter slots and one picture slot for the composer, and the passed mark.
/// </summary>
public static class GameTileTemplate
{
    public const float Size = 440f;
    public const int LetterSlots = 3;

    /// <summary>
    /// Orders run from the card at the back to the passed mark in front, and all lie above the
    /// letter tile's 10 to 14, so a game tile draws over a letter tile where they overlap.
    /// </summary>
    private const int CardOrder = 20;
    private const int PreviewOrder = 21;
    private const int SlotOrder = 23;
    private const int MarkOrder = 25;

    /// <summary>The front order of a tile's pictures: what is to stand before the tiles sorts above it.</summary>
    public const int TopOrder = MarkOrder;

    public static MiniGameView Build(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateTemplate("MiniGameView");
        var rect = root.AddComponent<LayoutRect>();
        rect.Size = new Vector2(Size);
        // The pivot is the top left corner, by which grids place their cells.
        rect.Pivot = new Vector2(0f, 1f);
        var button = root.AddComponent<LayoutRectPointerEvents>();
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        // Moves the look from the top left pivot to the tile's centre: 440 * 0.5 * 0.01 gives 2.2
        // units right and 2.2 down.
        look.Transform.LocalPosition = new Vector3(Size * 0.5f * LetterTileTemplate.Unit, -Size * 0.5f * LetterTileTemplate.Unit, 0f);
        var visibility = ShellViews.Visibility(root, "MiniGameView", 0.25f, 0.6f);

        ShellViews.Picture(host, "Card", look.Transform, "Pictures/ui/game_tile", Size, CardOrder);
        var preview = host.CreateObject("Preview", look.Transform);
        // Brings a picture of PictureSize to 360 of the tile's 440, leaving 40 on each side. The
        // letter and picture slots are children of this object and take on its scale too.
        preview.Transform.LocalScale = new Vector3(360f / ShellViews.PictureSize, 360f / ShellViews.PictureSize, 1f);
        var previewRenderer = preview.AddComponent<SpriteRenderer>();
        previewRenderer.SortingOrder = PreviewOrder;
        var mask = preview.AddComponent<MainMenuTutorialMaskTarget>();
        mask.Renderer = previewRenderer;

        // The title hangs under the look rather than the preview, so its 0.4 font size is not
        // scaled down with the picture.
        var title = Text(host, "Title", look.Transform, new Vector3(0f, -118f * LetterTileTemplate.Unit, 0f), 40f * LetterTileTemplate.Unit);
        title.SceneObject.SetActive(false);
        var slots = new List<TextRenderer>();
        // The slots all start at the preview's centre with the same size; the list keeps their
        // index order for the composer.
        for (var i = 0; i < LetterSlots; i++)
        {
            var slot = Text(host, $"LetterSlot{i}", preview.Transform, Vector3.Zero, 40f * LetterTileTemplate.Unit);
            slot.SceneObject.SetActive(false);
            slots.Add(slot);
        }

        var picture = host.CreateObject("PictureSlot", preview.Transform).AddComponent<SpriteRenderer>();
        picture.SortingOrder = SlotOrder;
        picture.SceneObject.SetActive(false);

        var passed = ShellViews.Picture(host, "Passed", look.Transform, "Pictures/ui/passed_mark", 110f, MarkOrder);
        // The mark is 110 wide and centred 160 right and up, so it reaches from 105 to 215 and
        // stays inside the tile's half size of 220.
        passed.Transform.LocalPosition = new Vector3(160f * LetterTileTemplate.Unit, 160f * LetterTileTemplate.Unit, 0f);

        var composer = root.AddComponent<MiniGameViewText>();
        composer.PreviewSpriteRenderer = previewRenderer;
        composer.MiniGameTexts = slots;
        composer.MiniGameImageRenderers = [picture];

        // The fitted sizes are the slots' local units: a tile of the icon is about a third of a unit.
        composer.MinFontSize = 0.03f;
        composer.MaxFontSize = 1f;
        composer.Precision = 0.002f;

        var tile = root.AddComponent<MiniGameView>();
        tile.PassedSprite = passed;
        tile.MaskTargets = [mask];
        tile.VisibilityAnimator = visibility;
        tile.Button = button;
        tile.ViewText = composer;
        // The mask target, the composer and the tile all hold this one renderer, so replacing it
        // means changing it in all three places.
        tile.PreviewRenderer = previewRenderer;
        tile.DebugGameId = title;
        return tile;
    }

    /// <summary>
    /// Makes the title and the letter slots alike, in SlotOrder so that they draw over the preview;
    /// the size is in the parent's local units.
    /// </summary>
    private static TextRenderer Text(EngineHost host, string name, Transform parent, Vector3 position, float size)
    {
        var text = host.CreateObject(name, parent);
        text.Transform.LocalPosition = position;
        var renderer = text.AddComponent<TextRenderer>();
        text.AddComponent<ReadingText>();
        renderer.FontSize = size;
        renderer.Alignment = TextAlignment.MiddleCenter;
        renderer.SortingOrder = SlotOrder;
        renderer.Color = LetterTileTemplate.Ink;
        return renderer;
    }
}
