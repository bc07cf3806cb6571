using System.Numerics;
using EduTumbli.GameCore.Shell;
using Galvor.Content;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;
using Tumbli.MinigamesConfigs;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>
/// The board: the picture cut into a grid of jigsaw parts, each with its place on the board, a faded
/// copy of the whole picture behind the places and a frame round them. Every inner edge gets a tab
/// on one side and the matching blank on the other. The parts show the picture through texture
/// coordinates fixed at set-up; the picture itself comes once it has loaded. At the end the whole
/// picture is shown with its word.
/// </summary>
public sealed class LayoutController : Behaviour
{
    private DragPartFactory? _dragPartFactory;
    private DropPartFactory? _dropPartFactory;
    private PuzzlePartMeshList? _meshList;
    private SceneSettings? _sceneSettings;
    private PuzzleFrameConfig? _puzzleFramesConfig;
    private ContentLoader? _loader;
    private ClampedMap<DragDropPair>? _dragDropControllers;
    private PuzzleSettings? _settings;
    private Material? _partsMaterial;

    /// <summary>The side panel; its children are the slots.</summary>
    public Transform? PartsContainer { get; set; }

    public MeshRenderer? BackMesh { get; set; }

    public SpriteRenderer? Frame { get; set; }

    public FinalWordController? FinalWordController { get; set; }

    public SceneObject? FinalPictureContainer { get; set; }

    public SpriteRenderer? FinalPicture { get; set; }

    /// <summary>Where the board slides in from, below its place.</summary>
    public float AppearDrop { get; set; } = 12f;

    /// <summary>Where across the board moves when the picture is finished: the panel beside it is empty by then.</summary>
    public float FinishedX { get; set; }

    public ClampedMap<DragDropPair> Pairs => _dragDropControllers ?? throw new InvalidOperationException("The board was not set up.");

    public Material PartsMaterial => _partsMaterial ?? throw new InvalidOperationException("The board was not set up.");

    public bool Shown { get; private set; }

    [Inject]
    public void Construct(DragPartFactory dragPartFactory, DropPartFactory dropPartFactory, PuzzlePartMeshList meshList, SceneSettings sceneSettings, PuzzleFrameConfig frames, ContentLoader loader) =>
        (_dragPartFactory, _dropPartFactory, _meshList, _sceneSettings, _puzzleFramesConfig, _loader) = (dragPartFactory, dropPartFactory, meshList, sceneSettings, frames, loader);

    /// <summary>Builds the board for the word's picture, cut as <paramref name="settings"/> say, and prepares the word.</summary>
    public void Init(string letter, PuzzleSettings settings, MinigamesImagesGameData word, string theme)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(word);
        _settings = settings;
        var (w, h) = _sceneSettings!.PuzzlePhysicalSize;
        if (Frame is { } frame)
        {
            var sprite = frame.GetComponent<ContentSprite>() ?? frame.SceneObject.AddComponent<ContentSprite>();
            sprite.Address = settings.FrameName.Length > 0 ? _puzzleFramesConfig!.GetFrameByName(settings.FrameName) : _puzzleFramesConfig!.NextFrame();
            sprite.Inject(_loader!);
        }

        BackMeshSetup(w, h);
        CreateCells(settings, w, h);
        SetupPuzzleParts();
        InitDragDropControllers();
        FinalWordController?.Init(letter, word.Word, theme);
    }

    /// <summary>The loaded picture on the parts, the faded copy behind them and the finished picture.</summary>
    public void SetPicture(Sprite picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var r = picture.UvRect;
        PartsMaterial.MainTexture = picture.Texture;
        if (BackMesh is { } back)
        {
            back.Material.MainTexture = picture.Texture;
        }

        foreach (var pair in AllPairs())
        {
            pair.DragController.MapPicture(r);
        }

        if (BackMesh?.GetComponent<MeshFilter>()?.SharedMesh is { } backMesh)
        {
            backMesh.SetUVs([.. backMesh.GetUVs().ToArray().Select(uv => new Vector2(r.XMin + (uv.X * r.Width), r.YMin + (uv.Y * r.Height)))]);
        }

        if (FinalPicture is { } full)
        {
            full.Sprite = picture;
            var (w, h) = _sceneSettings!.PuzzlePhysicalSize;
            full.Transform.LocalScale = new Vector3(w / picture.Size.X, h / picture.Size.Y, 1f);
        }
    }

    /// <summary>Every pair, row by row from the top, each row from the left, in random order.</summary>
    public List<DragDropPair> GetPairsShuffled()
    {
        var pairs = AllPairs();
        pairs.Shuffle();
        return pairs;
    }

    public async Promise PlayAppearAnimation()
    {
        var to = Transform.LocalPosition;
        Transform.LocalPosition = to - new Vector3(0f, AppearDrop, 0f);
        await Transform.DoLocalMove(to, 0.6f).SetEase(Ease.OutBack).SetLink(SceneObject).ToPromise();
        Shown = true;
    }

    public async Promise PlayFinishAnimation()
    {
        var middle = Transform.LocalPosition with { X = FinishedX };
        if (Vector3.DistanceSquared(middle, Transform.LocalPosition) > 1e-6f)
        {
            await Transform.DoLocalMove(middle, 0.5f).SetEase(Ease.InOutQuad).SetLink(SceneObject).ToPromise();
        }

        FinalPictureContainer?.SetActive(true);
        if (FinalPictureContainer is { } container)
        {
            container.Transform.LocalScale = Vector3.One;
            await container.Transform.DoPunchScale(new Vector3(0.08f, 0.08f, 0f), 0.6f, 5).SetLink(SceneObject).ToPromise();
        }

        if (FinalWordController is { } word)
        {
            await word.Show();
        }
    }

    /// <summary>The cell's centre in the board's space: cell (x, y) from the top left, z 1.</summary>
    public static Vector3 CellCentre(int x, int y, (int X, int Y) grid, float w, float h)
    {
        var (c, d) = (w / grid.X, h / grid.Y);
        return new Vector3((-w / 2f) + (c / 2f) + (c * x), (h / 2f) - (d / 2f) - (d * y), 1f);
    }

    private List<DragDropPair> AllPairs()
    {
        var map = Pairs;
        var pairs = new List<DragDropPair>();
        for (var y = 0; y < map.Height; y++)
        {
            for (var x = 0; x < map.Width; x++)
            {
                pairs.Add(map[x, y]!);
            }
        }

        return pairs;
    }

    private void BackMeshSetup(float w, float h)
    {
        if (BackMesh?.GetComponent<MeshFilter>() is not { } filter)
        {
            return;
        }

        var mesh = new Mesh { Name = "BoardBack" };
        mesh.SetVertices([new(-w / 2f, -h / 2f, 0f), new(w / 2f, -h / 2f, 0f), new(-w / 2f, h / 2f, 0f), new(w / 2f, h / 2f, 0f)]);
        mesh.SetUVs([new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)]);
        mesh.SetColors([Color.White, Color.White, Color.White, Color.White]);
        mesh.SetTriangles([0, 2, 3, 0, 3, 1]);
        mesh.RecalculateBounds();
        filter.SharedMesh = mesh;
    }

    private void CreateCells(PuzzleSettings settings, float w, float h)
    {
        var grid = settings.Size;
        _dragDropControllers = new ClampedMap<DragDropPair>(grid.X, grid.Y);
        _partsMaterial = new Material(Shaders.SpritesDefault) { Name = "PuzzleParts" };
        var cell = new Vector2(w / grid.X, h / grid.Y);
        for (var y = 0; y < grid.Y; y++)
        {
            for (var x = 0; x < grid.X; x++)
            {
                var id = x + (y * grid.X);
                var centre = CellCentre(x, y, grid, w, h);
                var part = _dragPartFactory!.Instantiate(new DragPartFactory.Settings(id, _partsMaterial, cell, new Vector2(w, h), centre));
                var place = _dropPartFactory!.Instantiate(new DropPartFactory.Settings(id, centre, settings.OutlineColor, settings.HintColor));
                if (place.TryGetComponent<Tumbli.Engine.Physics.BoxCollider2D>(out var box))
                {
                    box.Size = cell;
                }

                // The places' shapes are drawn for a cell of one unit; the parts' are sized with their meshes.
                foreach (var root in new[] { place.OutlineRoot, place.HintRoot }.OfType<Transform>())
                {
                    root.LocalScale = new Vector3(cell, 1f);
                }

                _dragDropControllers[x, y] = new DragDropPair(part, place);
            }
        }
    }

    /// <summary>For every cell and each of its neighbours (above, below, left, right): a border gets a straight side, an inner edge a tab on one side and the blank on the other.</summary>
    private void SetupPuzzleParts()
    {
        var map = Pairs;
        for (var y = 0; y < map.Height; y++)
        {
            for (var x = 0; x < map.Width; x++)
            {
                var cell = map[x, y]!;
                foreach (var (nx, ny, sideOfNeighbour, sideOfCell) in new[] { (x, y - 1, 1, 0), (x, y + 1, 0, 1), (x - 1, y, 3, 2), (x + 1, y, 2, 3) })
                {
                    if (map[nx, ny] is not { } neighbour)
                    {
                        SetSide(cell, sideOfCell, 0);
                        continue;
                    }

                    var r = EngineRandom.value;
                    var (n, c) = r >= 0.5f ? (1, 2) : (2, 1);
                    SetSide(neighbour, sideOfNeighbour, n);
                    SetSide(cell, sideOfCell, c);
                }
            }
        }
    }

    private void SetSide(DragDropPair pair, int side, int variant)
    {
        var index = (JigsawShapes.Variants * side) + variant;
        var part = pair.DragController;
        part.SetSide(side, variant, _meshList!.Meshes[index], _meshList.EdgeMeshes[index]);
        pair.DropController.SetSide(side, variant, _meshList.EdgeMeshes[index], _meshList.Meshes[index]);
    }

    private void InitDragDropControllers()
    {
        foreach (var pair in AllPairs())
        {
            pair.DragController.Setup();
        }
    }
}
