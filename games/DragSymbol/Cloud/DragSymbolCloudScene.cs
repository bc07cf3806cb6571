using System.Numerics;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The cloud scene: the character on its cloud on the left, the word's places in the sky, the
/// letters on clouds that drift in below them. A round ends with the rainbow; the last one with
/// night, the bed and the blanket. One pack per word length from three to five letters. World
/// units of 100 reference pixels, inside ±7 across.
/// </summary>
public static class DragSymbolCloudScene
{
    public const string Name = "DragSymbolCloud";

    public static readonly Color Sky = new(0.62f, 0.84f, 0.98f, 1f);

    private const float RowCentre = 1.6f;
    private const float Spacing = 1.9f;
    private static readonly Vector3 CharacterFeet = new(-5.3f, -1.05f, 0f);
    private static readonly Vector3 BedAt = new(-4.3f, -3.4f, 0f);

    public static void Build(Scene scene)
    {
        var host = scene.Host;
        var stage = DragSymbolPieces.Stage(scene, Sky);

        var background = host.CreateObject("Background").Transform;
        foreach (var (x, y, size) in new[] { (-2.5f, 4.3f, 260f), (5.6f, 4.0f, 320f), (3.6f, -0.6f, 200f) })
        {
            DragSymbolPieces.Picture(host, "Cloud", background, "cloud", size, -10, new Vector3(x, y, 0f)).Color = new Color(1f, 1f, 1f, 0.7f);
        }

        DragSymbolPieces.Picture(host, "CharacterCloud", background, "cloud", 380f, -9, CharacterFeet + new Vector3(0f, -0.35f, 0f));
        var night = Night(host);
        var rainbow = DragSymbolPieces.Picture(host, "Rainbow", background, "rainbow", 1000f, -6, new Vector3(RowCentre, 0.6f, 0f));
        rainbow.SceneObject.SetActive(false);
        var bed = DragSymbolPieces.Picture(host, "Bed", background, "bed", 420f, 15, BedAt);
        bed.SceneObject.SetActive(false);
        var blanket = DragSymbolPieces.Picture(host, "Blanket", background, "blanket", 420f, 25, BedAt);
        blanket.SceneObject.SetActive(false);

        var dragLayer = host.CreateObject("DragLayer").Transform;
        var packs = new List<DragSymbolContentPack>();
        foreach (var letters in DragSymbolContentPack.WordLengths)
        {
            packs.Add(BuildPack(host, letters, dragLayer));
        }

        var cloudSettings = new DragSymbolCloudSettings(packs)
        {
            RainbowSprites = [DragSymbolPieces.Pictures + "rainbow", DragSymbolPieces.Pictures + "rainbow_night"],
            BedSprites = [DragSymbolPieces.Pictures + "bed", DragSymbolPieces.Pictures + "bed_blue"],
            BlanketSprites = [DragSymbolPieces.Pictures + "blanket", DragSymbolPieces.Pictures + "blanket_green"],
        };
        stage.Install(new DragSymbolCloudInstaller(Name, DragSymbolPieces.Settings(dragLayer), cloudSettings));

        var scenario = stage.AddScenario<DragSymbolScenario>();
        var game = scenario.SceneObject;
        var animation = game.AddComponent<CloudAnimationController>();
        animation.Character = DragSymbolCharacters.Add(host, CharacterFeet, 200f);
        (animation.Rainbow, animation.Bed, animation.Blanket) = (rainbow, bed, blanket);
        animation.StartTimeline = DragSymbolPieces.Director(game, "StartTimeline", CloudTimelines.Start());
        animation.EndTimeline1 = DragSymbolPieces.Director(game, "EndTimeline1", CloudTimelines.Simple(animation.AnimatorBaseName, CharacterFeet));
        animation.EndTimeline1.SetGenericBinding("Rainbow", rainbow.SceneObject);
        // Lying down, the character's feet are at the foot of the bed and its head on the pillow.
        var inBed = BedAt + new Vector3(0.9f, 0.25f, 0f);
        animation.EndTimeline2 = DragSymbolPieces.Director(game, "EndTimeline2", CloudTimelines.Sleep(animation.AnimatorBaseName, CharacterFeet, inBed));
        animation.EndTimeline2.SetGenericBinding("Night", night);
        animation.EndTimeline2.SetGenericBinding("Bed", bed.SceneObject);
        animation.EndTimeline2.SetGenericBinding("Blanket", blanket.SceneObject);
        scenario.ContentManager = game.AddComponent<ContentManagerCloud>();
        scenario.AnimationController = animation;
    }

    /// <summary>The night of the last round: the dark sky, the moon and the twinkling stars.</summary>
    private static SceneObject Night(EngineHost host)
    {
        var night = host.CreateObject("Night");
        DragSymbolPieces.Picture(host, "Dark", night.Transform, "night", 2600f, -8, Vector3.Zero);
        DragSymbolPieces.Picture(host, "Moon", night.Transform, "moon", 220f, -7, new Vector3(5.6f, 3.9f, 0f));
        var sky = night.AddComponent<StarSky>();
        foreach (var (x, y) in new[] { (-6.2f, 4.6f), (-3.6f, 3.6f), (-0.8f, 4.7f), (1.6f, 3.8f), (3.8f, 4.8f), (6.4f, 2.4f), (-1.8f, 3.1f) })
        {
            sky.Stars.Add(DragSymbolPieces.Picture(host, "Star", night.Transform, "star", 70f, -7, new Vector3(x, y, 0f)).Transform);
        }

        night.SetActive(false);
        return night;
    }

    private static DragSymbolContentPack BuildPack(EngineHost host, int letters, Transform dragLayer)
    {
        var root = host.CreateObject($"Pack{letters}");
        var pack = root.AddComponent<DragSymbolContentPack>();
        for (var i = 0; i < letters; i++)
        {
            var x = RowCentre + ((i - ((letters - 1) / 2f)) * Spacing);
            pack.InsertingPlaces.Add(DragSymbolPieces.Place(host, $"Place{i}", root.Transform, new Vector3(x, 1.7f, 0f)));
            var element = DragSymbolPieces.Element(host, $"Letter{i}", root.Transform, new Vector3(x, -3.0f, 0f), dragLayer, backing: "cloud");
            element.SceneObject.AddComponent<Animator>();
            var cloud = element.SceneObject.AddComponent<DraggingCloudController>();
            cloud.View = element.DraggableItem.View;
            cloud.HidingObject = cloud.View?.GetChild(0).SceneObject; // the cloud, drawn first behind the letter
            pack.InsertingElements.Add(element);
        }

        root.SetActive(false);
        return pack;
    }
}
