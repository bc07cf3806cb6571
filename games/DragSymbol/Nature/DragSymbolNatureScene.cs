using System.Numerics;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The nature scene: a landscape with a river between two banks, an animal on each; the word's
/// places in the sky, its letters popping up on the grass. Two landscapes (a meadow and an
/// autumn wood) with two pairs of banks each, one of them wide; two bridges. One pack per word
/// length from three to five letters. World units of 100 reference pixels, inside ±7 across.
/// </summary>
public static class DragSymbolNatureScene
{
    public const string Name = "DragSymbolNature";

    public static readonly Color Sky = new(0.66f, 0.87f, 0.99f, 1f);

    private const float RowCentre = -0.15f;
    private const float Spacing = 1.9f;
    private const float AnimalSize = 190f;

    public static void Build(Scene scene)
    {
        var host = scene.Host;
        var stage = DragSymbolPieces.Stage(scene, Sky);
        var templates = host.CreateObject("Templates");
        var backgroundParent = host.CreateObject("Background").Transform;
        var left = host.CreateObject("LeftBank").Transform;
        left.Position = new Vector3(-4.4f, -0.9f, 0f);
        var right = host.CreateObject("RightBank").Transform;
        right.Position = new Vector3(4.1f, -0.9f, 0f);

        var bioms = new List<NatureBiomSettings>
        {
            Biom(host, templates.Transform, "meadow", [("hedgehog", "bush", "bunny", "bush", false), ("fox", "bush", "hedgehog", "bush", true)]),
            Biom(host, templates.Transform, "autumn", [("fox", "tree", "bunny", "tree", false), ("bunny", "tree", "hedgehog", "tree", true)]),
        };
        var bridges = new List<BridgeAnimationController> { Bridge(host, templates.Transform, "bridge"), Bridge(host, templates.Transform, "bridge_stone") };
        templates.SetActive(false);

        var dragLayer = host.CreateObject("DragLayer").Transform;
        var packs = new List<DragSymbolContentPack>();
        foreach (var letters in DragSymbolContentPack.WordLengths)
        {
            packs.Add(BuildPack(host, letters, dragLayer));
        }

        var scenario = stage.AddScenario<DragSymbolScenario>();
        var game = scenario.SceneObject;
        var contentManager = game.AddComponent<ContentManagerNature>();
        stage.Install(new DragSymbolNatureInstaller(Name, DragSymbolPieces.Settings(dragLayer), new DragSymbolNatureSettings(packs, bioms, bridges), contentManager));
        var animation = game.AddComponent<NatureAnimationController>();
        (animation.BackgroundParent, animation.LeftTargetParent, animation.RightTargetParent) = (backgroundParent, left, right);
        animation.EndTimelineSmall = DragSymbolPieces.Director(game, "EndTimelineSmall", NatureTimelines.Walk("WalkSmall", 3.1f));
        animation.EndTimelineBig = DragSymbolPieces.Director(game, "EndTimelineBig", NatureTimelines.Walk("WalkBig", 4.5f));
        scenario.ContentManager = contentManager;
        scenario.AnimationController = animation;
    }

    private static NatureBiomSettings Biom(EngineHost host, Transform templates, string landscape, (string Left, string LeftDecor, string Right, string RightDecor, bool Wide)[] pairs)
    {
        // Drawn for the whole 1920 x 1080 reference screen, so that it stays sharp.
        var background = ShellViews.Picture(host, landscape, templates, DragSymbolPieces.Pictures + landscape, 1920f, -10, viewBox: 1920f).SceneObject;
        var targets = pairs.Select(p => new BiomTargetSettings(
            Bank(host, templates, p.Left, p.LeftDecor, p.Wide ? -1.5f : 0f, facingRight: true),
            Bank(host, templates, p.Right, p.RightDecor, p.Wide ? 1.5f : 0f, facingRight: false),
            p.Wide)).ToList();
        return new NatureBiomSettings(background, targets, DragSymbolPieces.FormSprites(""), DragSymbolPieces.FormSprites("_place"));
    }

    /// <summary>A bank: a bush or tree behind, and the animal in front on a walker of its own, so the end timelines move the animal only.</summary>
    private static SceneObject Bank(EngineHost host, Transform templates, string animal, string decor, float offset, bool facingRight)
    {
        var root = host.CreateObject($"Bank_{animal}", templates);
        var side = facingRight ? -1f : 1f;
        DragSymbolPieces.Picture(host, "Decor", root.Transform, decor, 230f, -4, new Vector3(offset + (side * 1.3f), 0.9f, 0f));
        var walker = host.CreateObject(NatureAnimations.Walker, root.Transform);
        walker.Transform.LocalPosition = new Vector3(offset, 0f, 0f);
        var body = host.CreateObject("Body", walker.Transform);
        var picture = DragSymbolPieces.Picture(host, "Picture", body.Transform, animal, AnimalSize, 10, new Vector3(0f, AnimalSize / 200f, 0f));

        // The animals are drawn looking right; the right bank's look left, at the river.
        if (!facingRight)
        {
            picture.Transform.LocalScale = picture.Transform.LocalScale with { X = -picture.Transform.LocalScale.X };
        }

        root.AddComponent<Animator>().RuntimeAnimatorController = NatureAnimations.Animal();
        root.AddComponent<AnimalAnimationController>();
        return root;
    }

    private static BridgeAnimationController Bridge(EngineHost host, Transform templates, string picture)
    {
        const float size = 520f;
        var root = host.CreateObject($"Bridge_{picture}", templates);
        root.Transform.Position = new Vector3(RowCentre - (size / 200f), -0.55f, 0f);
        var body = host.CreateObject(NatureAnimations.BridgeBody, root.Transform);
        DragSymbolPieces.Picture(host, "Picture", body.Transform, picture, size, -3, new Vector3(size / 200f, 0f, 0f));
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = NatureAnimations.Bridge();
        var bridge = root.AddComponent<BridgeAnimationController>();
        bridge.Animator = animator;
        return bridge;
    }

    private static DragSymbolContentPack BuildPack(EngineHost host, int letters, Transform dragLayer)
    {
        var root = host.CreateObject($"Pack{letters}");
        var pack = root.AddComponent<DragSymbolContentPack>();
        for (var i = 0; i < letters; i++)
        {
            var x = RowCentre + ((i - ((letters - 1) / 2f)) * Spacing);
            pack.InsertingPlaces.Add(DragSymbolPieces.Place(host, $"Place{i}", root.Transform, new Vector3(x, 3.1f, 0f)));
            pack.InsertingElements.Add(DragSymbolPieces.Element(host, $"Letter{i}", root.Transform, new Vector3(x, -3.7f, 0f), dragLayer));
        }

        root.SetActive(false);
        return pack;
    }
}
