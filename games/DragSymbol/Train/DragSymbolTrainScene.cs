using System.Numerics;
using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The train scene: a wagon per letter with the letter's place on it, the locomotive in front;
/// the letters come in puffs of the locomotive's smoke and wait above the train.
/// </summary>
public sealed class DragSymbolTrainScene() : DragSymbolScene<DragSymbolTrainSettings, ContentManagerTrain>(SkinRecord)
{
    public const string Name = "DragSymbolTrain";

    public static readonly DragSymbolSkin SkinRecord = new(
        Name,
        new Color(0.70f, 0.86f, 0.97f, 1f),
        new DragSymbolRow(Spacing: 1.9f, Places: new Vector2(-1f, -1.1f), Letters: new Vector2(0f, 2.6f)),
        Backdrop: new DragSymbolPicture("rails", 2200f, new Vector3(0f, -3.46f, 0f)));

    public static readonly TrainLayout Layout = new(
        Locomotive: new DragSymbolPicture("locomotive", 240f, new Vector3(0f, -0.3f, 0f)),
        MovingSmoke: new DragSymbolPicture("smoke", 120f, new Vector3(0.2f, 0.9f, 0f)),
        IdlingSmoke: new DragSymbolPicture("smoke", 90f, new Vector3(0.5f, 1.2f, 0f)),
        Wagon: new DragSymbolPicture("wagon", 190f, new Vector3(0f, -0.65f, 0f)),
        LocomotiveAhead: 2.2f,
        TrainScale: 1f,
        CharacterFromLocomotive: new Vector3(-0.64f, -0.45f, 0f),
        CharacterHeight: 110f);

    private Transform? _locomotive;
    private MovingSmoke? _movingSmoke;
    private SceneObject? _idlingSmoke;

    protected override void BuildScenery(EngineHost host, Transform background)
    {
        var locomotive = _locomotive = host.CreateObject("Locomotive").Transform;
        DragSymbolPieces.Picture(host, "Body", locomotive, Layout.Locomotive, SortingBands.Decor + 1);
        var smoke = DragSymbolPieces.Picture(host, "MovingSmoke", locomotive, Layout.MovingSmoke, DragSymbolPieces.OverLettersOrder).SceneObject;
        _movingSmoke = smoke.AddComponent<MovingSmoke>();
        smoke.SetActive(false);
        _idlingSmoke = DragSymbolPieces.Picture(host, "IdlingSmoke", locomotive, Layout.IdlingSmoke, DragSymbolPieces.OverLettersOrder).SceneObject;
        _idlingSmoke.SetActive(false);
    }

    /// <summary>A wagon under each place.</summary>
    protected override void BuildSlot(EngineHost host, Transform pack, int index, Vector3 place) =>
        DragSymbolPieces.Picture(host, $"Wagon{index}", pack, Layout.Wagon.Picture, Layout.Wagon.Size, SortingBands.Decor, place + Layout.Wagon.At);

    /// <summary>Per pack, the locomotive that far ahead of the last wagon's place.</summary>
    protected override DragSymbolTrainSettings Settings(List<DragSymbolContentPack> packs)
    {
        var row = Skin.Row;
        var placing = DragSymbolContentPack.WordLengths
            .Select(letters => new ContentSettingsTrain(new Vector3(row.PlaceX(letters - 1, letters) + Layout.LocomotiveAhead, row.Places.Y, 0f), Layout.TrainScale))
            .ToList();
        return new DragSymbolTrainSettings(packs, placing, _locomotive);
    }

    protected override DragSymbolAnimationController AddAnimation(SceneObject game)
    {
        var animation = game.AddComponent<TrainAnimationController>();
        (animation.MovingSmoke, animation.IdlingSmoke) = (_movingSmoke, _idlingSmoke);
        animation.Character = DragSymbolCharacters.Add(game.Host, _locomotive!.Position + Layout.CharacterFromLocomotive, Layout.CharacterHeight, _locomotive);
        return animation;
    }
}

/// <summary>
/// The train scene's own pictures and numbers: the locomotive and its two smokes (at the
/// locomotive), the wagon (below its place), how far ahead of the last place the locomotive stands
/// and at what scale, and the character's place on the locomotive and its height.
/// </summary>
public sealed record TrainLayout(
    DragSymbolPicture Locomotive,
    DragSymbolPicture MovingSmoke,
    DragSymbolPicture IdlingSmoke,
    DragSymbolPicture Wagon,
    float LocomotiveAhead,
    float TrainScale,
    Vector3 CharacterFromLocomotive,
    float CharacterHeight);
