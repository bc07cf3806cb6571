using System.Numerics;
using EduTumbli.EduGames.Shared.ImageMesh;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The water drawing round: a hidden picture of a word beginning with the letter lies on the page;
/// the child reveals it with the water brush, then the word is typed out, spoken and bounced. The
/// letter stands beside it in the colour picked in the draw-the-letter scene and says its name when
/// tapped. A round that cannot be set up (no letter, no picture, no colour set) ends failed.
/// </summary>
public sealed class WaterDrawingScenario : DrawLetterSceneScenario
{
    private WaterFactory? _waterFactory;
    private ITaskSpeaker? _taskSpeaker;
    private AudioMapService? _audioMap;
    private string _taskWord = "";

    public WaterDrawing? WaterDrawing { get; set; }

    public WaterDrawingText? DrawingText { get; set; }

    public WaterBrush? WaterBrush { get; set; }

    public ImageMeshGenerator? ImageMeshGenerator { get; set; }

    /// <summary>The side of the square, in world units, the picture fills on the page.</summary>
    public float DrawingSize { get; set; } = 6.4f;

    /// <summary>Cells of the picture's mesh along each side.</summary>
    public int MeshCells { get; set; } = 40;

    [Inject]
    public void Inject(WaterFactory waterFactory, ITaskSpeaker taskSpeaker, AudioMapService audioMap)
    {
        _waterFactory = waterFactory;
        _taskSpeaker = taskSpeaker;
        _audioMap = audioMap;
    }

    protected override void OnSetUp(LetterBuilderArgs colorSet)
    {
        _taskWord = LetterConfig!.GetText(Args.Task);
        var line = Require(DrawingText, "word line");
        line.SetText(_taskWord, Args.Task.Length > 0 ? Args.Task[..1] : string.Empty);
        line.SetColor(colorSet.PaintColor, colorSet.OutlineColor);
        _ = _taskSpeaker!.SayTask();
    }

    protected override async Promise OnLoadAsync()
    {
        if (IsFaulted)
        {
            return;
        }

        try
        {
            await _audioMap!.Load(_taskWord);
            SetUpPicture(await LoadWordPicture(WaterDrawingScene.Name));
        }
        catch (InvalidOperationException e)
        {
            Fault(e);
        }
    }

    protected override async Promise OnRunAsync()
    {
        var page = WaterDrawing!;
        await Background!.Show();

        // The letter stands beside the page for the whole round, fully drawn.
        LetterController!.Show().Forget();
        page.Enable();
        LetterTap!.Enable();
        await page.CompletionSource.promise;

        LetterTap.Disable();
        WaterBrush?.Hide();
        _waterFactory!.Hide();
        LetterController.Finish().Forget();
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
}
