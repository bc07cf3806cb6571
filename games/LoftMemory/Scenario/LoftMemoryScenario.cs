using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LoftMemory.Configs;
using EduTumbli.EduGames.LoftMemory.Controllers;
using EduTumbli.GameCore.Speech;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.EduGames.LoftMemory.Scenario;

/// <summary>
/// One round of the loft memory game. The run's row of the game's sheet holds a line per round: the
/// objects shown and the new ones that join them in the dark. A row too short for the round is passed
/// over for the next one that has the round's line. The task (remember the things) is said at the
/// start, the game's hint (find what is new) when the light is back, the finish line at the end, and
/// the round ends a moment later.
/// </summary>
public sealed class LoftMemoryScenario : EduGamesScenario
{
    private LoftMemoryController? _controller;
    private LoftItemConfig? _config;
    private RawSheetDocumentReadonly? _miniGamesSheetDocument;
    private ITaskSpeaker? _taskSpeaker;

    public string SheetLoftMemory { get; set; } = "LoftMemory";

    public float FinishDelay { get; set; } = 1f;

    /// <summary>The renderers the object pictures load into with the scene; their pictures become the config's list when the round starts.</summary>
    public IReadOnlyList<SpriteRenderer> PictureBank { get; set; } = [];

    /// <summary>The row's lines.</summary>
    public IReadOnlyList<string> Tasks { get; private set; } = [];

    /// <summary>The round's line and the objects the earlier lines of its row showed.</summary>
    public LoftLine? Line { get; private set; }

    public LoftMemoryController Controller => _controller ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    [Inject]
    public void Construct(LoftMemoryController controller, LoftItemConfig config, RawSheetDocumentReadonly miniGamesSheetDocument, ITaskSpeaker taskSpeaker)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _miniGamesSheetDocument = miniGamesSheetDocument ?? throw new ArgumentNullException(nameof(miniGamesSheetDocument));
        _taskSpeaker = taskSpeaker ?? throw new ArgumentNullException(nameof(taskSpeaker));
    }

    /// <summary>
    /// The row of run <paramref name="gameRunIndex"/> (runs count from 1; past the last row, or before
    /// the first, one drawn by <paramref name="random"/>), or the first row after it, going round,
    /// that has line <paramref name="taskIndex"/>; none when no row has it.
    /// </summary>
    public static int? RowIndex(IReadOnlyList<string> rowTasks, int gameRunIndex, int taskIndex, Func<int, int> random)
    {
        ArgumentNullException.ThrowIfNull(rowTasks);
        ArgumentNullException.ThrowIfNull(random);
        var count = rowTasks.Count;
        if (count == 0 || taskIndex < 0)
        {
            return null;
        }

        var row = gameRunIndex - 1;
        if (row < 0 || row >= count)
        {
            row = random(count);
        }

        for (var step = 0; step < count; step++)
        {
            var candidate = (row + step) % count;
            if (Lines(rowTasks[candidate]).Length > taskIndex)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>A row's lines: split at line feeds, empty lines kept, nothing trimmed.</summary>
    public static string[] Lines(string task) => (task ?? string.Empty).Split('\n');

    /// <summary>What the lines before <paramref name="taskIndex"/> showed: both counts of every line that reads as two numbers around a semicolon.</summary>
    public static int PreviousCount(IReadOnlyList<string> lines, int taskIndex)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var previous = 0;
        for (var i = 0; i < taskIndex && i < lines.Count; i++)
        {
            var parts = lines[i].Split(';');
            if (parts.Length >= 2 && int.TryParse(parts[0], out var shown) && int.TryParse(parts[1], out var added))
            {
                previous += shown + added;
            }
        }

        return previous;
    }

    /// <summary>What is wrong with a round's line, or null: each count a digit at its position, and at least one new object to find.</summary>
    public static string? CheckLine(string line, LoftItemConfig config)
    {
        ArgumentNullException.ThrowIfNull(line);
        ArgumentNullException.ThrowIfNull(config);
        if (!IsDigitAt(line, config.CorrectItemIndex) || !IsDigitAt(line, config.WrongItemIndex))
        {
            return $"the line \"{line}\" does not hold its two counts as digits at positions {config.CorrectItemIndex} and {config.WrongItemIndex}";
        }

        return line[config.WrongItemIndex] == '0' ? $"the line \"{line}\" has no new object to find" : null;
    }

    /// <summary>
    /// The most objects each shelf can be given for <paramref name="shown"/> shown and <paramref name="added"/>
    /// new ones: the shown ones fill the upper shelf first, each new one goes to the shelf with fewer, a
    /// tie either way.
    /// </summary>
    public static (int Up, int Down) MostPerShelf(int shown, int added)
    {
        var up = shown <= 0 ? 0 : Math.Min(shown, (shown / 2) + 1);
        return Most(up, Math.Max(shown, 0) - up, added);

        static (int Up, int Down) Most(int up, int down, int left)
        {
            if (left <= 0)
            {
                return (up, down);
            }

            if (up != down)
            {
                return up < down ? Most(up + 1, down, left - 1) : Most(up, down + 1, left - 1);
            }

            var (a, b) = (Most(up + 1, down, left - 1), Most(up, down + 1, left - 1));
            return (Math.Max(a.Up, b.Up), Math.Max(a.Down, b.Down));
        }
    }

    /// <summary>The round's line of the sheet for a run and a round, with what is wrong said.</summary>
    /// <exception cref="InvalidOperationException">The sheet, a row with the round's line, or a line that can be played is missing.</exception>
    public static LoftLine ReadLine(RawSheetDocumentReadonly document, string sheetName, int gameRunIndex, int taskIndex, LoftItemConfig config, Func<int, int> random)
    {
        ArgumentNullException.ThrowIfNull(document);
        var sheet = document.Sheets.FirstOrDefault(s => s.SheetName == sheetName)
            ?? throw new InvalidOperationException($"LoftMemory: Sheet == null: the document has no sheet \"{sheetName}\"; the round cannot be played.");
        var rows = sheet.Parse<ContentOrderTaskData>().Select(r => r.Task).ToList();
        var row = RowIndex(rows, gameRunIndex, taskIndex, random)
            ?? throw new InvalidOperationException($"LoftMemory: Rows == null: no row of \"{sheetName}\" has a line for round {taskIndex + 1}; the round cannot be played.");
        var lines = Lines(rows[row]);
        var line = lines[taskIndex];
        if (CheckLine(line, config) is { } problem)
        {
            throw new InvalidOperationException($"LoftMemory: \"{sheetName}\" row {row + 1}: {problem}; the round cannot be played.");
        }

        return new LoftLine(row, lines, line, PreviousCount(lines, taskIndex));
    }

    protected override void OnInit()
    {
        Line = ReadLine(_miniGamesSheetDocument!, SheetLoftMemory, Args.GameRunIndex, Args.TaskIndex, _config!, count => EngineRandom.Range(0, count));
        Tasks = Line.Lines;
    }

    protected override async Promise OnRunAsync()
    {
        var line = Line ?? throw new InvalidOperationException("LoftMemory: the round was not set up.");
        _config!.SpriteItems = [.. PictureBank.Select(p => p.Sprite).OfType<Sprite>()];
        Controller.Init(line.Task, line.PreviousCount, Args.RunTutorial);
        SceneObject.Promise(SayTask, PromiseMode.Single);
        Controller.SearchStarted = () => SceneObject.Promise(SayWhatIsNew, PromiseMode.Single);
        await Controller.Run();
        await _taskSpeaker!.SayFinish();
        await Timeline.Delay(FinishDelay);
    }

    private static bool IsDigitAt(string line, int index) => index >= 0 && index < line.Length && char.IsAsciiDigit(line[index]);

    private Promise SayTask() => _taskSpeaker!.SayTask();

    private Promise SayWhatIsNew() => _taskSpeaker!.SaySpecialHint();
}

/// <summary>A round's line: the row it came from, the row's lines, the line, and the objects the row's earlier lines showed.</summary>
public sealed record LoftLine(int Row, IReadOnlyList<string> Lines, string Task, int PreviousCount);
