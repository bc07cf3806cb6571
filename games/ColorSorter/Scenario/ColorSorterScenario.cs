using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.ColorSorter.Controllers;
using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.EduGames.ColorSorter.Scenario;

/// <summary>
/// The colour sorter's round: the run's row of the sorter's sheet names the colours (a row a run, in
/// a cycle), the stage controller plays its stages and celebration with them, and the round ends a
/// moment later. It speaks nothing of its own: sounds and movement carry the game.
/// </summary>
public sealed class ColorSorterScenario : EduGamesScenario
{
    private ColorSorterController? _colorSorterController;
    private RawSheetDocumentReadonly? _miniGamesSheetDocument;
    private SorterColor[] _colors = [];

    public string SheetColorSorter { get; set; } = "ColorSorter";

    public float FinishDelay { get; set; } = 1f;

    public IReadOnlyList<Transform> ItemTargets { get; set; } = [];

    public IReadOnlyList<Transform> LidTargets { get; set; } = [];

    public Sprite? TargetSizeSprite { get; set; }

    /// <summary>Lays the scene out for the number of colours (the boxes in play and their items' places centred); none keeps it as built.</summary>
    public Action<int>? Arrange { get; set; }

    public IReadOnlyList<SorterColor> Colors => _colors;

    public ColorSorterController Controller => _colorSorterController ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    [Inject]
    public void Construct(ColorSorterController colorSorterController, RawSheetDocumentReadonly miniGamesSheetDocument)
    {
        _colorSorterController = colorSorterController ?? throw new ArgumentNullException(nameof(colorSorterController));
        _miniGamesSheetDocument = miniGamesSheetDocument ?? throw new ArgumentNullException(nameof(miniGamesSheetDocument));
    }

    /// <summary>The row of run <paramref name="gameRunIndex"/> among <paramref name="rows"/>: runs count from 1 and cycle; run 0 takes the last row.</summary>
    public static int RowIndex(int gameRunIndex, int rows) =>
        gameRunIndex == 0 ? rows - 1 : (int)(((long)gameRunIndex - 1) % rows + rows) % rows;

    /// <summary>
    /// The colours a task names, one for each blank-separated word in order; a word that is no
    /// colour's name (an empty one between two blanks, or digits, which are no colour) is said in
    /// <paramref name="invalid"/> and left out.
    /// </summary>
    public static List<SorterColor> ParseColors(string task, Action<string> invalid)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(invalid);
        var colors = new List<SorterColor>();
        foreach (var piece in task.Split(' '))
        {
            if (piece.Length > 0 && piece.All(char.IsLetter) && Enum.TryParse<SorterColor>(piece, ignoreCase: true, out var color))
            {
                colors.Add(color);
            }
            else
            {
                invalid(piece);
            }
        }

        return colors;
    }

    /// <summary>The colours of run <paramref name="gameRunIndex"/> of the sheet, with what is wrong with it said; none when it has no such row.</summary>
    public static List<SorterColor>? ReadColors(RawSheetDocumentReadonly document, string sheetName, int gameRunIndex, Action<string> error)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(error);
        var sheet = document.Sheets.FirstOrDefault(s => s.SheetName == sheetName);
        if (sheet is null)
        {
            error("List in sheet not found");
            return null;
        }

        var rows = sheet.Parse<ContentOrderTaskData>();
        if (rows.Length == 0)
        {
            error("Rows in sheet not found");
            return null;
        }

        return ParseColors(rows[RowIndex(gameRunIndex, rows.Length)].Task, piece => error("Invalid color name in sheet: " + piece));
    }

    protected override void OnInit()
    {
        var errors = new List<string>();
        var colors = ReadColors(_miniGamesSheetDocument!, SheetColorSorter, Args.GameRunIndex, errors.Add);
        if (colors is null || colors.Count == 0)
        {
            // Nothing could be sorted: the round cannot end by play, so it ends failed at once.
            throw new InvalidOperationException($"ColorSorter: {(errors.Count > 0 ? string.Join("; ", errors) : "the task names no colour")}; the round has nothing to sort.");
        }

        foreach (var error in errors)
        {
            Log.Error("ColorSorter: " + error);
        }

        colors.Shuffle();
        _colors = [.. colors];
        Arrange?.Invoke(_colors.Length);
        Controller.Init(_colors, ItemTargets, LidTargets, TargetSizeSprite, Args.RunTutorial);
    }

    protected override async Promise OnRunAsync()
    {
        await Controller.Run();
        await Timeline.Delay(FinishDelay);
    }

    protected override void OnDestroyed()
    {
        _colorSorterController?.Dispose();
        base.OnDestroyed();
    }
}
