/*
 * Builds the scene in code, from sky to brushes, and then starts its scenario. Build makes the
 * stage and the visible parts first, because the installer takes the finished objects as
 * constructor arguments; only then does it add the scenario and activate the layout. The brushes
 * come from two helpers: Brushes lays out the row and its animator, and Brush assembles a single
 * button. One brush is made per colour set, so a brush's index is also the place of its colour set
 * in the content.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using Galvor.Controls.Layout;
using Galvor.Controls;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The draw-the-letter scene: the easel on the meadow with the letter on its paper, and the brushes
/// in two columns beside the easel (three a side, inside the 4:3 screen). Positions of the brushes
/// are reference pixels from the screen's middle.
/// </summary>
public static class DrawSymbolScene
{
    public const string Name = "DrawSymbol";
    public const string Pictures = DrawLetterBackgrounds.Pictures;

    private const int BrushOrder = SortingBands.Pieces;

    private static readonly DrawSymbolLayout Layout = new();

    public static void Build(Scene scene, DrawLetterContent content)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, DrawLetterScenePieces.Sky, withLayout: true);
        var layout = MiniGameStage.LayoutRoot(host, "DrawSymbol");
        var background = DrawLetterScenePieces.Background(host, content);
        var letterFactory = DrawLetterScenePieces.TracedLetter(host, DrawLetterScenePieces.EaselPaper);
        var (buttons, animator) = Brushes(host, layout.Transform, content.ColorSets.Count);

        stage.Install(new DrawSymbolScenarioInstaller(
            content.LetterConfig(host), letterFactory, buttons, animator, [.. content.ColorSets], background, content.SoundsSettings, Name));
        stage.AddScenario<DrawSymbolScenario>();
        layout.SetActive(true);
    }

    private static (BrushButton[] Buttons, BrushButtonsAnimator Animator) Brushes(EngineHost host, Transform layout, int count)
    {
        var row = ShellViews.Stretch(host, "Brushes", layout);
        row.SceneObject.AddComponent<Control>();
        var animator = row.SceneObject.AddComponent<BrushButtonsAnimator>();
        animator.Animator = ShellAnimations.Attach(row.SceneObject, DrawSymbolAnimations.BrushRow(), unscaled: false);
        var buttons = new BrushButton[count];
        for (var i = 0; i < count; i++)
        {
            // The left column takes the first half, rounded up, and the right column the rest.
            // With 6 brushes, indices 0 to 2 go left and 3 to 5 go right as places 0 to 2; with 5,
            // the right column gets only places 0 and 1.
            var side = i < (count + 1) / 2 ? -1f : 1f;
            var place = i < (count + 1) / 2 ? i : i - ((count + 1) / 2);
            // Place 0 sits one row spacing above the middle, place 1 on it and place 2 one below,
            // so a column is centred only when it holds three; a fourth brush would extend it
            // downwards.
            var offset = new Vector2(side * Layout.ColumnX, Layout.RowSpacing - (place * Layout.RowSpacing));
            buttons[i] = Brush(host, row.Transform, i, offset);
        }

        return (buttons, animator);
    }

    private static BrushButton Brush(EngineHost host, Transform row, int index, Vector2 offset)
    {
        // The object's name counts from 1 while Index counts from 0. The area's width is scaled by
        // BrushAreaWidth, apart from the picture size, so the touch area can change without
        // resizing the brush.
        var rect = ShellViews.Rect(host, "Brush" + (index + 1), row, new Vector2(Layout.BrushPixels * Layout.BrushAreaWidth, Layout.BrushPixels), new Vector2(0.5f, 0.5f), offset);
        var events = rect.SceneObject.AddComponent<LayoutRectPointerEvents>();
        var look = host.CreateObject(ShellViews.LookPath, rect.Transform);
        ShellViews.Picture(host, "Body", look.Transform, Pictures + "brush", Layout.BrushPixels, BrushOrder);
        // One order above the body, so that the tinted paint is drawn over the brush and not
        // hidden by it.
        var paint = ShellViews.Picture(host, "Paint", look.Transform, Pictures + "brush_paint", Layout.BrushPixels, BrushOrder + 1);
        var target = host.CreateObject("TutorialTarget", look.Transform);
        target.Transform.LocalPosition = Layout.TutorialTarget;
        var button = rect.SceneObject.AddComponent<BrushButton>();
        (button.Index, button.PointerEvents, button.BrushColor, button.TutorialTarget) = (index, events, paint, target.Transform);
        button.Animator = ShellAnimations.Attach(rect.SceneObject, DrawSymbolAnimations.Brush(), unscaled: false);
        return button;
    }
}
