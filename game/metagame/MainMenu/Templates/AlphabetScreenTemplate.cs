/*
 * Builds the alphabet page as a template: a full-screen root, a one-row scroll for the big letter
 * tiles, and a bar along the top with the small letters. Each of the two rows gets a factory
 * holding a prototype and the parent for its copies, so no letters are made here. The scroll comes
 * first because the screen, the scroll animator and the bar all refer to it.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.MainMenu.Templates;

/// <summary>The alphabet screen's template: the row of letter tiles and, above it, the strip of small letters with its bar.</summary>
public static class AlphabetScreenTemplate
{
    private const float TrackWidth = 1400f;
    private const float TrackHeight = 70f;

    public static AlphabetScreen Build(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateTemplate(nameof(AlphabetScreen));
        var rect = root.AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        ShellViews.Visibility(root, nameof(AlphabetScreen), 0.3f, 0.95f, unscaled: true, scalePath: null);

        // One row of cells 420 by 504, which is the 300 by 360 tile times 1.4; the tile prototype
        // below is built with the same 1.4 and has to change along with it.
        var scroll = MenuScrollTemplate.Build(host, root.Transform, 1,
            new Vector2(LetterTileTemplate.Width, LetterTileTemplate.Height) * 1.4f, new Vector2(50f, 0f), 300f, 140f);
        // MainMenuScreenBase looks for this component on the root and falls back to a plain
        // BoolScreenAnimator without it.
        root.AddComponent<ScrollScreenAnimator>().ScrollView = scroll.ViewportRect;
        var factory = host.CreateObject("LetterFactory", root.Transform).AddComponent<MiniGameLetterFactory>();
        factory.Prototype = LetterTileTemplate.Build(host, 1.4f);
        factory.ChildRoot = scroll.ScrollContent!.Transform;

        var screen = root.AddComponent<AlphabetScreen>();
        screen.LetterFactory = factory;
        screen.Scroll = scroll;
        screen.ScrollBar = ScrollBar(host, root.Transform, scroll);
        return screen;
    }

    private static AlphabetScrollBar ScrollBar(EngineHost host, Transform parent, LayoutScroll scroll)
    {
        // The offset of 190 from the top edge keeps the 70 high track within the 300 that the
        // viewport leaves free above the tiles.
        var track = ShellViews.Rect(host, "ScrollBar", parent, new Vector2(TrackWidth, TrackHeight), new Vector2(0.5f, 1f), new Vector2(0f, -190f));
        track.SceneObject.AddComponent<LayoutRectPointerEvents>();
        track.SceneObject.AddComponent<LayoutRectDragEvents>();
        // Orders 5, 6 and 7 stack the track, the bar's fill and the small letters, so the letters
        // stay readable over the bar.
        ShellViews.Solid(host, "Track", track.Transform, new Tumbli.Engine.Mathematics.Color(1f, 1f, 1f, 0.7f), 5);

        var bar = ShellViews.Rect(host, "Bar", track.Transform, new Vector2(200f, TrackHeight), new Vector2(0f, 0.5f), Vector2.Zero);
        // Anchored and pivoted at the left middle, the bar is positioned by its left edge, and a
        // change of width extends it to the right.
        bar.Pivot = new Vector2(0f, 0.5f);
        ShellViews.Solid(host, "BarFill", bar.Transform, new Tumbli.Engine.Mathematics.Color(1f, 0.7f, 0.28f, 0.9f), 6);

        var strip = ShellViews.Stretch(host, "Letters", track.Transform);
        // Both offsets are insets, so the letters spread over 1340 of the track's 1400.
        strip.AlignMinOffset = new Vector2(30f, 0f);
        strip.AlignMaxOffset = new Vector2(30f, 0f);
        strip.SceneObject.AddComponent<LayoutChildsDistribution>();
        var letters = track.SceneObject.AddComponent<AlphabetScrollLetterFactory>();
        letters.DefaultPrototype = SmallLetter(host);
        letters.ChildRoot = strip.Transform;

        var scrollBar = track.SceneObject.AddComponent<AlphabetScrollBar>();
        scrollBar.Scroll = scroll;
        scrollBar.BarRect = bar;
        scrollBar.LetterFactory = letters;
        return scrollBar;
    }

    private static AlphabetScrollLetter SmallLetter(EngineHost host)
    {
        var template = host.CreateTemplate("ScrollLetter");
        var text = template.AddComponent<TextRenderer>();
        // ReadingText looks for the TextRenderer on its object when it is created, so the renderer
        // is added first.
        template.AddComponent<ReadingText>();
        text.FontSize = 34f * LetterTileTemplate.Unit;
        text.Alignment = TextAlignment.MiddleCenter;
        text.SortingOrder = 7;
        text.Color = LetterTileTemplate.Ink;
        var letter = template.AddComponent<AlphabetScrollLetter>();
        letter.Texts = [text];
        return letter;
    }
}
