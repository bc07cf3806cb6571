using System.Numerics;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The train scene: a wagon per letter with the letter's place on it, the locomotive in front;
/// the letters come in puffs of the locomotive's smoke and wait above the train. One pack per
/// word length from three to five letters. World units of 100 reference pixels, inside ±7 across.
/// </summary>
public static class DragSymbolTrainScene
{
    public const string Name = "DragSymbolTrain";

    public static readonly Color Sky = new(0.70f, 0.86f, 0.97f, 1f);

    private const float Spacing = 1.9f;
    private const float TrainCentre = -1f;
    private const float PlacesY = -1.1f;

    public static void Build(Scene scene)
    {
        var host = scene.Host;
        var stage = DragSymbolPieces.Stage(scene, Sky);

        var rails = ShellViews.Picture(host, "Rails", host.CreateObject("Background").Transform, DragSymbolPieces.Pictures + "rails", 2200f, -10);
        rails.Transform.LocalPosition = new Vector3(0f, -3.46f, 0f);
        var dragLayer = host.CreateObject("DragLayer").Transform;
        var locomotive = host.CreateObject("Locomotive").Transform;
        ShellViews.Picture(host, "Body", locomotive, DragSymbolPieces.Pictures + "locomotive", 240f, -2).Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var smoke = ShellViews.Picture(host, "MovingSmoke", locomotive, DragSymbolPieces.Pictures + "smoke", 120f, 5).SceneObject;
        smoke.Transform.LocalPosition = new Vector3(0.2f, 0.9f, 0f);
        var movingSmoke = smoke.AddComponent<MovingSmoke>();
        smoke.SetActive(false);
        var idling = ShellViews.Picture(host, "IdlingSmoke", locomotive, DragSymbolPieces.Pictures + "smoke", 90f, 5).SceneObject;
        idling.Transform.LocalPosition = new Vector3(0.5f, 1.2f, 0f);
        idling.SetActive(false);

        var packs = new List<DragSymbolContentPack>();
        var placing = new List<ContentSettingsTrain>();
        foreach (var letters in DragSymbolContentPack.WordLengths)
        {
            packs.Add(BuildPack(host, letters, dragLayer));
            placing.Add(new ContentSettingsTrain(new Vector3(PlaceX(letters - 1, letters) + 2.2f, PlacesY, 0f), 1f));
        }

        var settings = DragSymbolPieces.Settings(dragLayer);
        stage.Install(new DragSymbolTrainInstaller(Name, settings, new DragSymbolTrainSettings(packs, placing, locomotive)));

        var scenario = stage.AddScenario<DragSymbolScenario>();
        var game = scenario.SceneObject;
        var animation = game.AddComponent<TrainAnimationController>();
        (animation.MovingSmoke, animation.IdlingSmoke) = (movingSmoke, idling);
        animation.Character = DragSymbolCharacters.Add(host, locomotive.Position + new Vector3(-0.64f, -0.45f, 0f), 110f, locomotive);
        scenario.ContentManager = game.AddComponent<ContentManagerTrain>();
        scenario.AnimationController = animation;
    }

    private static float PlaceX(int i, int letters) => TrainCentre + ((i - ((letters - 1) / 2f)) * Spacing);

    private static DragSymbolContentPack BuildPack(EngineHost host, int letters, Transform dragLayer)
    {
        var root = host.CreateObject($"Pack{letters}");
        var pack = root.AddComponent<DragSymbolContentPack>();
        for (var i = 0; i < letters; i++)
        {
            var x = PlaceX(i, letters);
            var wagon = ShellViews.Picture(host, $"Wagon{i}", root.Transform, DragSymbolPieces.Pictures + "wagon", 190f, -3);
            wagon.Transform.LocalPosition = new Vector3(x, -1.75f, 0f);
            pack.InsertingPlaces.Add(DragSymbolPieces.Place(host, $"Place{i}", root.Transform, new Vector3(x, PlacesY, 0f)));
            var letterX = (i - ((letters - 1) / 2f)) * Spacing;
            pack.InsertingElements.Add(DragSymbolPieces.Element(host, $"Letter{i}", root.Transform, new Vector3(letterX, 2.6f, 0f), dragLayer));
        }

        root.SetActive(false);
        return pack;
    }
}
