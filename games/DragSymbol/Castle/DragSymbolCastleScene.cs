using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The castle scene: the castle on the left grows a level a round; the word's places in a row on
/// the right, its shuffled letters below them. Positions are kept inside ±7 across so that the
/// 4:3 screen shows everything.
/// </summary>
public sealed class DragSymbolCastleScene() : DragSymbolScene<DragSymbolCastleSettings, ContentManagerCastle>(SkinRecord)
{
    public const string Name = "DragSymbolCastle";

    public static readonly DragSymbolSkin SkinRecord = new(
        Name,
        GamePalette.Sky,
        new DragSymbolRow(Spacing: 1.65f, Places: new Vector2(3.2f, 1.6f), Letters: new Vector2(3.2f, -2.6f)),
        Backdrop: new DragSymbolPicture("ground", 2200f, new Vector3(0f, -6.8f, 0f)));

    public static readonly CastleLayout Layout = new(
        CastleAt: new Vector3(-4.3f, -0.2f, 0f),
        CastleSize: 620f,
        Ghost: new Color(1f, 1f, 1f, 0.3f),
        Levels: 3,
        CharacterFeet: new Vector3(-5.7f, -3.9f, 0f),
        CharacterHeight: 200f);

    private Castle? _castle;

    protected override void BuildScenery(EngineHost host, Transform background)
    {
        var root = host.CreateObject("Castle");
        root.Transform.Position = Layout.CastleAt;
        var castle = root.AddComponent<Castle>();
        castle.Ghost = Picture(host, "Ghost", root.Transform, "castle_ghost", SortingBands.Decor);
        castle.Ghost.Color = Layout.Ghost;
        castle.Layers = [.. Enumerable.Range(1, Layout.Levels).Select(i => Picture(host, $"Level{i}", root.Transform, $"castle_level_{i}", SortingBands.Decor + 1))];
        castle.DoorOpened = Picture(host, "DoorOpened", root.Transform, "door_opened", SortingBands.Decor + 2);
        castle.DoorOpened.SceneObject.SetActive(false);
        castle.ShowLayers(0);
        _castle = castle;
    }

    protected override DragSymbolCastleSettings Settings(List<DragSymbolContentPack> packs) => new(packs);

    protected override DragSymbolAnimationController AddAnimation(SceneObject game)
    {
        var animation = game.AddComponent<CastleAnimationController>();
        animation.Castle = _castle;
        animation.Character = DragSymbolCharacters.Add(game.Host, Layout.CharacterFeet, Layout.CharacterHeight);
        return animation;
    }

    private static SpriteRenderer Picture(EngineHost host, string name, Transform castle, string picture, int order) =>
        DragSymbolPieces.Picture(host, name, castle, picture, Layout.CastleSize, order, Vector3.Zero);
}

/// <summary>The castle scene's own numbers: where the castle stands, how wide its pictures are, its ghost's tint and its levels, and the character's place and height.</summary>
public sealed record CastleLayout(Vector3 CastleAt, float CastleSize, Color Ghost, int Levels, Vector3 CharacterFeet, float CharacterHeight);
