using System.Numerics;
using EduTumbli.EduGames.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The cloud scene: the character on its cloud on the left, the word's places in the sky, the
/// letters on clouds that drift in below them. A round ends with the rainbow; the last one with
/// night, the bed and the blanket.
/// </summary>
public sealed class DragSymbolCloudScene() : DragSymbolScene<DragSymbolCloudSettings, ContentManagerCloud>(SkinRecord)
{
    public const string Name = "DragSymbolCloud";

    public static readonly DragSymbolSkin SkinRecord = new(
        Name,
        new Color(0.62f, 0.84f, 0.98f, 1f),
        new DragSymbolRow(Spacing: 1.9f, Places: new Vector2(1.6f, 1.7f), Letters: new Vector2(1.6f, -3.0f)),
        LetterBacking: "cloud");

    public static readonly CloudLayout Layout = new(
        DistantClouds:
        [
            new DragSymbolPicture("cloud", 260f, new Vector3(-2.5f, 4.3f, 0f)),
            new DragSymbolPicture("cloud", 320f, new Vector3(5.6f, 4.0f, 0f)),
            new DragSymbolPicture("cloud", 200f, new Vector3(3.6f, -0.6f, 0f)),
        ],
        DistantCloudTint: new Color(1f, 1f, 1f, 0.7f),
        CharacterFeet: new Vector3(-5.3f, -1.05f, 0f),
        CharacterHeight: 200f,
        CharacterCloudSize: 380f,
        CharacterCloudBelowFeet: new Vector3(0f, -0.35f, 0f),
        RainbowSize: 1000f,
        RainbowY: 0.6f,
        BedAt: new Vector3(-4.3f, -3.4f, 0f),
        BedSize: 420f,
        InBedFromBed: new Vector3(0.9f, 0.25f, 0f),
        NightSize: 2600f,
        Moon: new DragSymbolPicture("moon", 220f, new Vector3(5.6f, 3.9f, 0f)),
        StarSize: 70f,
        Stars: [new(-6.2f, 4.6f), new(-3.6f, 3.6f), new(-0.8f, 4.7f), new(1.6f, 3.8f), new(3.8f, 4.8f), new(6.4f, 2.4f), new(-1.8f, 3.1f)]);

    private SceneObject? _night;
    private SpriteRenderer? _rainbow;
    private SpriteRenderer? _bed;
    private SpriteRenderer? _blanket;

    protected override void BuildScenery(EngineHost host, Transform background)
    {
        foreach (var cloud in Layout.DistantClouds)
        {
            DragSymbolPieces.Picture(host, "Cloud", background, cloud, SortingBands.Backdrop).Color = Layout.DistantCloudTint;
        }

        DragSymbolPieces.Picture(host, "CharacterCloud", background, "cloud", Layout.CharacterCloudSize, SortingBands.Decor, Layout.CharacterFeet + Layout.CharacterCloudBelowFeet);
        _night = Night(host);
        _rainbow = Hidden(DragSymbolPieces.Picture(host, "Rainbow", background, "rainbow", Layout.RainbowSize, SortingBands.Decor + 3, new Vector3(Skin.Row.Places.X, Layout.RainbowY, 0f)));
        _bed = Hidden(DragSymbolPieces.Picture(host, "Bed", background, "bed", Layout.BedSize, DragSymbolPieces.OverLettersOrder, Layout.BedAt));
        _blanket = Hidden(DragSymbolPieces.Picture(host, "Blanket", background, "blanket", Layout.BedSize, DragSymbolPieces.OverCharacterOrder, Layout.BedAt));
    }

    protected override void DressLetter(InsertingElement element)
    {
        element.SceneObject.AddComponent<Animator>();
        var cloud = element.SceneObject.AddComponent<DraggingCloudController>();
        cloud.View = element.DraggableItem.View;
        cloud.HidingObject = cloud.View?.GetChild(0).SceneObject; // the cloud, drawn first behind the letter
    }

    protected override DragSymbolCloudSettings Settings(List<DragSymbolContentPack> packs) => new(packs)
    {
        RainbowSprites = [DragSymbolPieces.Pictures + "rainbow", DragSymbolPieces.Pictures + "rainbow_night"],
        BedSprites = [DragSymbolPieces.Pictures + "bed", DragSymbolPieces.Pictures + "bed_blue"],
        BlanketSprites = [DragSymbolPieces.Pictures + "blanket", DragSymbolPieces.Pictures + "blanket_green"],
    };

    protected override DragSymbolAnimationController AddAnimation(SceneObject game)
    {
        var animation = game.AddComponent<CloudAnimationController>();
        var feet = Layout.CharacterFeet;
        animation.Character = DragSymbolCharacters.Add(game.Host, feet, Layout.CharacterHeight);
        (animation.Rainbow, animation.Bed, animation.Blanket) = (_rainbow, _bed, _blanket);
        animation.StartTimeline = DragSymbolPieces.Director(game, "StartTimeline", CloudTimelines.Start());
        animation.EndTimeline1 = DragSymbolPieces.Director(game, "EndTimeline1", CloudTimelines.Simple(animation.AnimatorBaseName, feet));
        animation.EndTimeline1.SetGenericBinding("Rainbow", _rainbow!.SceneObject);
        // Lying down, the character's feet are at the foot of the bed and its head on the pillow.
        var inBed = Layout.BedAt + Layout.InBedFromBed;
        animation.EndTimeline2 = DragSymbolPieces.Director(game, "EndTimeline2", CloudTimelines.Sleep(animation.AnimatorBaseName, feet, inBed));
        animation.EndTimeline2.SetGenericBinding("Night", _night);
        animation.EndTimeline2.SetGenericBinding("Bed", _bed!.SceneObject);
        animation.EndTimeline2.SetGenericBinding("Blanket", _blanket!.SceneObject);
        return animation;
    }

    private static SpriteRenderer Hidden(SpriteRenderer picture)
    {
        picture.SceneObject.SetActive(false);
        return picture;
    }

    /// <summary>The night of the last round: the dark sky, the moon and the twinkling stars.</summary>
    private static SceneObject Night(EngineHost host)
    {
        var night = host.CreateObject("Night");
        DragSymbolPieces.Picture(host, "Dark", night.Transform, "night", Layout.NightSize, SortingBands.Decor + 1, Vector3.Zero);
        DragSymbolPieces.Picture(host, "Moon", night.Transform, Layout.Moon, SortingBands.Decor + 2);
        var sky = night.AddComponent<StarSky>();
        foreach (var star in Layout.Stars)
        {
            sky.Stars.Add(DragSymbolPieces.Picture(host, "Star", night.Transform, "star", Layout.StarSize, SortingBands.Decor + 2, new Vector3(star, 0f)).Transform);
        }

        night.SetActive(false);
        return night;
    }
}

/// <summary>
/// The cloud scene's own numbers: the distant clouds and their tint, the character's place and
/// height and the cloud it stands on, the rainbow over the places' row, the bed and where the
/// character lies in it, and the night's dark, moon and stars.
/// </summary>
public sealed record CloudLayout(
    IReadOnlyList<DragSymbolPicture> DistantClouds,
    Color DistantCloudTint,
    Vector3 CharacterFeet,
    float CharacterHeight,
    float CharacterCloudSize,
    Vector3 CharacterCloudBelowFeet,
    float RainbowSize,
    float RainbowY,
    Vector3 BedAt,
    float BedSize,
    Vector3 InBedFromBed,
    float NightSize,
    DragSymbolPicture Moon,
    float StarSize,
    IReadOnlyList<Vector2> Stars);
