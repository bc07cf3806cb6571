using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Galvor.Controls;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.MainMenu.Templates;

/// <summary>
/// The letter tile's template: the background card, the letter's solved picture under a 3 by 3
/// cover of puzzle pieces, the letter over it and the completion star; the card takes taps where it is drawn.
/// </summary>
public static class LetterTileTemplate
{
    public const float Width = 300f;
    public const float Height = 360f;
    public const int PieceCount = 9;

    /// <summary>World units of one reference pixel inside a tile (the layout places rects in reference pixels).</summary>
    public const float Unit = 0.01f;

    /// <summary>The dark ink of the pictures' outlines, for the letters a child reads.</summary>
    public static readonly Color Ink = GamePalette.Ink;

    private const int BackgroundOrder = 10;
    private const int SolvedOrder = 11;
    private const int CoverOrder = 12;
    private const int LetterOrder = 14;

    public static MiniGameLetter Build(EngineHost host, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateTemplate("MiniGameLetter");
        var rect = root.AddComponent<LayoutRect>();
        rect.Size = new Vector2(Width, Height) * scale;

        // Grids place their cells by the top left corner.
        rect.Pivot = new Vector2(0f, 1f);

        // The card takes taps where it is drawn: its square picture in the middle of the cell, as large
        // as the pop-in leaves it (the show animation ends at the look's natural size), not the whole
        // cell, which on the letter screen reaches far beyond the card over the game tiles.
        var button = ShellViews.Rect(host, "TapArea", root.Transform, new Vector2(Width), new Vector2(0.5f), Vector2.Zero).SceneObject.AddComponent<LayoutRectPointerEvents>();

        // A drag begun on the card scrolls the grid drawn under it.
        root.AddComponent<LayoutRectDragPassThrough>();
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);

        // Made hidden; the screen's cascade pops it in.
        ShellViews.Visibility(root, "MiniGameLetter", 0.25f, 0.6f);
        look.Transform.LocalScale = new Vector3(scale, scale, 1f);
        look.Transform.LocalPosition = new Vector3(rect.Size.X * 0.5f * Unit, -rect.Size.Y * 0.5f * Unit, 0f);

        var background = ShellViews.Picture(host, "Background", look.Transform, "Pictures/ui/letter_tile", Width, BackgroundOrder);
        var mask = background.SceneObject.AddComponent<MainMenuTutorialMaskTarget>();
        mask.Renderer = background;

        var puzzleObject = host.CreateObject("Puzzle", look.Transform);
        puzzleObject.Transform.LocalPosition = new Vector3(0f, -50f * Unit, 0f);
        var solved = ShellViews.Picture(host, "Solved", puzzleObject.Transform, "Pictures/ui/game_tile_default", 130f, SolvedOrder);
        var puzzle = puzzleObject.AddComponent<Puzzle>();
        puzzle.SolvedSpriteRenderer = solved;
        var parts = new List<PuzzlePart>();
        for (var i = 0; i < PieceCount; i++)
        {
            var piece = ShellViews.Picture(host, $"Piece{i}", puzzleObject.Transform, "Pictures/ui/puzzle_piece", 46f, CoverOrder);
            piece.Transform.LocalPosition = new Vector3(((i % 3) - 1) * 42f * Unit, (1 - (i / 3)) * 42f * Unit, 0f);
            piece.SceneObject.AddComponent<Control>();
            var part = piece.SceneObject.AddComponent<PuzzlePart>();
            part.Index = i;
            part.PuzzleSprite = piece;
            parts.Add(part);
        }

        puzzle.Parts = parts;

        var letterObject = host.CreateObject("Letter", look.Transform);
        letterObject.Transform.LocalPosition = new Vector3(0f, 60f * Unit, 0f);
        var letter = letterObject.AddComponent<TextRenderer>();
        letterObject.AddComponent<ReadingText>();
        letter.FontSize = 100f * Unit;
        letter.Color = Ink;
        letter.Alignment = TextAlignment.MiddleCenter;
        letter.SortingOrder = LetterOrder;

        var star = ShellViews.Picture(host, "Completed", look.Transform, "Pictures/ui/star", 90f, LetterOrder);
        star.Transform.LocalPosition = new Vector3(110f * Unit, 140f * Unit, 0f);
        var completion = star.SceneObject.AddComponent<Control>();

        var tile = root.AddComponent<MiniGameLetter>();
        tile.LayoutRect = rect;
        tile.LetterText = letter;
        tile.BackgroundRenderer = background;
        tile.BackgroundSpriteMaskTarget = mask;
        tile.PuzzleCover = puzzle;
        tile.Button = button;
        tile.CompletionMark = completion;
        return tile;
    }
}
