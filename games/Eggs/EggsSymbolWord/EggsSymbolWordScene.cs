/*
 * Assembles the missing-letter scene in code. Build sets up the stage, camera and background, then
 * creates the level and fills its position lists through Row. Egg and Basket make the templates,
 * which travel with their parents and the level in a Parts record to the scene's installer. The
 * scenario is added after the installers and is given the raycast manager it switches during the
 * round. Sizes and positions come from the shared layout record.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.Animations;
using EduTumbli.EduGames.Eggs.EggsSymbolWord.Egg.Animations;
using EduTumbli.EduGames.Eggs.Installers;
using EduTumbli.EduGames.Eggs.Installers.EggsSymbolWord;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using EduTumbli.Shared.Stages;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>
/// The missing-letter scene: the barn, the basket with the word's eggs in a row at its top, the
/// three answers on the straw below, all inside the 4:3 screen. Positions are world units.
/// </summary>
public static class EggsSymbolWordScene
{
    public const string Name = "EggsSymbolWord";
    public const string ChickPath = "Chick";

    private static readonly EggsSymbolWordLayout Layout = new();

    /// <summary>
    /// Bare picture names; Build puts the common picture prefix before each one.
    /// </summary>
    public static readonly IReadOnlyList<string> Baskets = ["basket_straw", "basket_pink", "basket_green"];

    /// <summary>What the scene's installer binds: the templates, their parents and the scene's pieces.</summary>
    public sealed record Parts(
        EggsSymbolWordConfig LocalConfig,
        EggSymbolWord EggDragPrefab,
        EggSymbolWord EggDropPrefab,
        EggsSymbolWordBasket BasketPrefab,
        Transform EggsDragParent,
        Transform EggsDropParent,
        EggsMainCamera MainCamera,
        EggsSymbolWordLevel Level);

    public static void Build(Scene scene, EggsConfig globalConfig, EggsSave eggsSave)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var camera = stage.Camera.SceneObject.AddComponent<EggsMainCamera>();
        EggsPieces.Background(host, "barn");

        var levelObject = host.CreateObject("Level");
        var level = levelObject.AddComponent<EggsSymbolWordLevel>();
        // The level indexes this list by answer number, so its length must cover
        // AnswerOptionsCount, 3 by default. With a spacing of 3, the outer answers stand 3 units
        // either side of the middle one.
        level.ThreeLettersDragPosition = Row(3, Layout.AnswersY, Layout.AnswerSpacing);
        // One list for each allowed word length: the level picks by length and indexes by letter,
        // so a longer word would need its own row here and a case in the level.
        level.ThreeLettersDropPosition = Row(3, Layout.WordY, Layout.WordSpacing);
        level.FourLettersDropPosition = Row(4, Layout.WordY, Layout.WordSpacing);
        level.FiveLettersDropPosition = Row(5, Layout.WordY, Layout.WordSpacing);
        var word = host.CreateObject("Word", levelObject.Transform).Transform;
        var answers = host.CreateObject("Answers", levelObject.Transform).Transform;
        // The arguments are positional, and the two parents share a type: answers go first as the
        // drag parent, word second as the drop parent. Swapping them, or the two egg templates,
        // would still compile.
        var parts = new Parts(
            new EggsSymbolWordConfig(new EggsSymbolWordContent { BasketSprites = [.. Baskets.Select(b => EggsPieces.Pictures + b)] }),
            Egg(host, "AnswerEgg", answer: true),
            Egg(host, "WordEgg", answer: false),
            Basket(host),
            answers,
            word,
            camera,
            level);

        // The scenario receives its level, signal bus and services by injection, so the bindings
        // are installed before it is added.
        stage.Install(new EggsInstaller(globalConfig));
        stage.Install(new EggsSymbolWordInstaller(Name, parts, eggsSave));
        var scenario = stage.AddScenario<EggsSymbolWordScenario>();
        var raycasts = scenario.SceneObject.AddComponent<RaycastManager>();
        raycasts.Physics2DRaycaster = stage.Camera.GetComponent<PhysicsRaycaster2D>();
        // Set by hand because the scenario takes it as a property and not through Construct.
        scenario.RaycastManager = raycasts;
    }

    /// <summary>A row of <paramref name="count"/> places centred on the screen's middle.</summary>
    public static List<Vector3> Row(int count, float y, float spacing) =>
        [.. Enumerable.Range(0, count).Select(i => new Vector3(RowLayout.Offset(i, count, spacing), y, 0f))];

    /// <summary>
    /// Both egg templates are built alike, drop area included; the answer flag only decides
    /// IsClickOnly, and the name keeps their hatch animations apart.
    /// </summary>
    private static EggSymbolWord Egg(EngineHost host, string name, bool answer)
    {
        var egg = EggsPieces.Egg<EggSymbolWord, EggSymbolWordAnimatorController>(host, name, Layout.EggPixels);
        var root = egg.SceneObject;
        var drop = root.AddComponent<EggSymbolWordDrop>();
        drop.Collider = EggsPieces.DropArea(root, Layout.DropArea);
        // The crack is placed under the text's parent, so it follows that object's transforms,
        // while the chick hangs directly from the root.
        var look = egg.Text!.Transform.Parent!;
        var crack = EggsPieces.Picture(host, "Crack", look, "egg_crack", Layout.EggPixels, 2, Vector3.Zero).SceneObject;
        // Starts hidden and is handed to the animator controller below as its crack control.
        crack.SetActive(false);
        // The object's name must stay equal to the path given to both hatch animations, hence the
        // shared constant.
        var chick = host.CreateObject(ChickPath, root.Transform);
        // At zero scale the chick is present but cannot be seen until it is scaled up.
        chick.Transform.LocalScale = Vector3.Zero;
        var yellow = EggsPieces.Picture(host, "Yellow", chick.Transform, "chick", Layout.EggPixels, 3, Vector3.Zero).SceneObject;
        var peach = EggsPieces.Picture(host, "Peach", chick.Transform, "chick", Layout.EggPixels, 3, Vector3.Zero);
        // Both chicks use the same picture; only this tint tells them apart.
        peach.Color = Layout.PeachChick;
        egg.Chickens = [yellow, peach.SceneObject];
        egg.DragOutroAnimatorController = EggAnimations.Hatch(name + "DragOutro", ChickPath);
        egg.DropOutroAnimatorController = EggAnimations.Hatch(name + "DropOutro", ChickPath);
        egg.IsClickOnly = !answer;
        var controller = root.GetComponent<EggSymbolWordAnimatorController>()!;
        controller.TextControl = egg.Text;
        controller.EggCrackControls = [crack];
        return egg;
    }

    private static EggsSymbolWordBasket Basket(EngineHost host)
    {
        var root = host.CreateTemplate("Basket");
        root.Transform.LocalPosition = Layout.BasketAt;
        // The address is left empty here because the basket's Init sets it to the run's picture on
        // each copy made from this template.
        var picture = ShellViews.Picture(host, "Picture", root.Transform, "", Layout.BasketPixels, SortingBands.Decor);
        var basket = root.AddComponent<EggsSymbolWordBasket>();
        basket.Picture = picture.GetComponent<ContentSprite>();
        return basket;
    }
}
