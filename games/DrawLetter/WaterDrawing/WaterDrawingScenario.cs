using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The water drawing round: a hidden picture of a word beginning with the letter lies on the page;
/// the child reveals it with the water brush, then the word is typed out, spoken and bounced. The
/// letter stands beside it in the colour picked in the draw-the-letter scene and says its name when
/// tapped. A round that cannot be set up (no letter, no picture, no colour set) ends failed.
/// </summary>
public sealed class WaterDrawingScenario : EduGamesScenario
{
    private LetterConfig? _letterConfig;
    private LetterFactory? _letterFactory;
    private WaterFactory? _waterFactory;
    private IReadOnlyList<LetterBuilderArgs> _letterBuilderArgs = [];
    private Background? _background;
    private ITaskSpeaker? _taskSpeaker;
    private AudioMapService? _audioMap;
    private ContentLoader? _content;
    private LetterController? _letterController;
    private LetterBuilderArgs? _colorSet;
    private string _taskWord = "";
    private Exception? _setUpFault;

    public WaterDrawing? WaterDrawing { get; set; }

    public WaterDrawingText? DrawingText { get; set; }

    public WaterBrush? WaterBrush { get; set; }

    public ImageMeshGenerator? ImageMeshGenerator { get; set; }

    public LetterTap? LetterTap { get; set; }

    /// <summary>The side of the square, in world units, the picture fills on the page.</summary>
    public float DrawingSize { get; set; } = 6.4f;

    /// <summary>Cells of the picture's mesh along each side.</summary>
    public int MeshCells { get; set; } = 40;

    /// <summary>The colour set the round paints with: the one picked last in the draw-the-letter scene.</summary>
    public LetterBuilderArgs? ColorSet => _colorSet;

    [Inject]
    public void Construct(LetterConfig letterConfig, LetterFactory letterFactory, WaterFactory waterFactory, IReadOnlyList<LetterBuilderArgs> letterBuilderArgs, Background background, ITaskSpeaker taskSpeaker, AudioMapService audioMap, ContentLoader content)
    {
        _letterConfig = letterConfig;
        _letterFactory = letterFactory;
        _waterFactory = waterFactory;
        _letterBuilderArgs = letterBuilderArgs;
        _background = background;
        _taskSpeaker = taskSpeaker;
        _audioMap = audioMap;
        _content = content;
    }

    protected override void OnInit()
    {
        try
        {
            _background!.Init(Args.Type, Args.TaskIndex == 0);
            _colorSet = DrawLetterColors.Chosen(_letterConfig!, _letterBuilderArgs);
            _letterController = _letterFactory!.GetLetter(Args.Task);
            _letterController.Init();
            _letterController.GetComponent<LetterBuilder>()?.Build(_colorSet, fillBack: true);
            Require(LetterTap, "letter tap").Init(Args.Task);
            _taskWord = _letterConfig!.GetText(Args.Task);
            Require(DrawingText, "word line").SetText(_taskWord, Args.Task.Length > 0 ? Args.Task[..1] : string.Empty);
            DrawingText!.SetColor(_colorSet.PaintColor, _colorSet.OutlineColor);
            _ = _taskSpeaker!.SayTask();
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            // Kept for the run to end with: the runner logs it once there.
            _setUpFault = e;
        }
    }

    protected override async Promise OnLoadAsync()
    {
        if (_setUpFault is not null)
        {
            return;
        }

        await _audioMap!.Load(_taskWord);
        var address = _letterConfig!.GetSprite(Args.Task);
        var picture = address.Length == 0 ? null : await _content!.LoadAssetAsync<Sprite>(address, SceneObject.Scene).ToPromise();
        if (picture is null)
        {
            _setUpFault = new InvalidOperationException($"WaterDrawing: the picture \"{address}\" of the letter \"{Args.Task}\" did not load.");
            return;
        }

        SetUpPicture(picture);
    }

    protected override async Promise OnRunAsync()
    {
        if (_setUpFault is not null)
        {
            throw _setUpFault;
        }

        var page = WaterDrawing!;
        await _background!.Show();

        // The letter stands beside the page for the whole round, fully drawn.
        _letterController!.Show().Forget();
        page.Enable();
        LetterTap!.Enable();
        await page.CompletionSource.promise;

        LetterTap.Disable();
        WaterBrush?.Hide();
        _waterFactory!.Hide();
        _letterController!.Finish().Forget();
        await page.Finish();
        await DrawingText!.Show();
        await DrawingText.HighlightChars();
    }

    /// <summary>The picture as the page's mesh, scaled to fill the page's square; the brush reads the same picture.</summary>
    private void SetUpPicture(Sprite picture)
    {
        var generator = Require(ImageMeshGenerator, "picture mesh generator");
        var page = Require(WaterDrawing, "page");
        var mesh = PictureGrid.Of(picture, MeshCells);
        generator.SetImage(mesh);
        generator.GenerateMesh(mesh);
        var side = MathF.Max(mesh.Size.X, mesh.Size.Y) * ImageMeshGeneratorBase.VertexScale;
        generator.Transform.LocalScale = new Vector3(DrawingSize / side, DrawingSize / side, 1f);
        page.SceneObject.SetActive(true);
        page.Init();
        if (WaterBrush is { } brush && page.DragCollider is { } collider)
        {
            brush.DrawingSize = DrawingSize;
            brush.Init(picture, collider);
            page.Drag += brush.OnDrag;
        }
    }

    private T Require<T>(T? part, string what)
        where T : class =>
        part ?? throw new InvalidOperationException($"WaterDrawing: the scene has no {what}.");
}
