using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The nature scene: a landscape with a river between two banks, an animal on each; the word's
/// places in the sky, its letters popping up on the grass. Two landscapes (a meadow and an
/// autumn wood) with two pairs of banks each, one of them wide; two bridges.
/// </summary>
public sealed class DragSymbolNatureScene() : DragSymbolScene<DragSymbolNatureSettings, ContentManagerNature>(SkinRecord)
{
    public const string Name = "DragSymbolNature";

    public static readonly DragSymbolSkin SkinRecord = new(
        Name,
        new Color(0.66f, 0.87f, 0.99f, 1f),
        new DragSymbolRow(Spacing: 1.9f, Places: new Vector2(-0.15f, 3.1f), Letters: new Vector2(-0.15f, -3.7f)));

    public static readonly NatureLayout Layout = new(
        Landscapes:
        [
            new NatureLandscape("meadow", [new("hedgehog", "bush", "bunny", "bush", Wide: false), new("fox", "bush", "hedgehog", "bush", Wide: true)]),
            new NatureLandscape("autumn", [new("fox", "tree", "bunny", "tree", Wide: false), new("bunny", "tree", "hedgehog", "tree", Wide: true)]),
        ],
        Bridges: ["bridge", "bridge_stone"],
        LandscapeSize: 1920f,
        LeftBankAt: new Vector3(-4.4f, -0.9f, 0f),
        RightBankAt: new Vector3(4.1f, -0.9f, 0f),
        WideBankShift: 1.5f,
        DecorSize: 230f,
        DecorFromAnimal: new Vector2(1.3f, 0.9f),
        AnimalSize: 190f,
        BridgeSize: 520f,
        BridgeY: -0.55f,
        WalkSmall: 3.1f,
        WalkBig: 4.5f);

    private readonly List<NatureBiomSettings> _bioms = [];
    private readonly List<BridgeAnimationController> _bridges = [];
    private Transform? _background;
    private Transform? _left;
    private Transform? _right;

    protected override void BuildScenery(EngineHost host, Transform background)
    {
        var templates = host.CreateObject("Templates");
        _background = background;
        _left = host.CreateObject("LeftBank").Transform;
        _left.Position = Layout.LeftBankAt;
        _right = host.CreateObject("RightBank").Transform;
        _right.Position = Layout.RightBankAt;
        _bioms.AddRange(Layout.Landscapes.Select(l => Biom(host, templates.Transform, l)));
        _bridges.AddRange(Layout.Bridges.Select(b => Bridge(host, templates.Transform, b)));
        templates.SetActive(false);
    }

    protected override DragSymbolNatureSettings Settings(List<DragSymbolContentPack> packs) => new(packs, _bioms, _bridges);

    protected override IFormsProvider FormsProvider(ContentManagerNature contentManager) => new FormsProviderNature(contentManager);

    protected override DragSymbolAnimationController AddAnimation(SceneObject game)
    {
        var animation = game.AddComponent<NatureAnimationController>();
        (animation.BackgroundParent, animation.LeftTargetParent, animation.RightTargetParent) = (_background, _left, _right);
        animation.EndTimelineSmall = DragSymbolPieces.Director(game, "EndTimelineSmall", NatureTimelines.Walk("WalkSmall", Layout.WalkSmall));
        animation.EndTimelineBig = DragSymbolPieces.Director(game, "EndTimelineBig", NatureTimelines.Walk("WalkBig", Layout.WalkBig));
        return animation;
    }

    private static NatureBiomSettings Biom(EngineHost host, Transform templates, NatureLandscape landscape)
    {
        // Drawn for the whole 1920 x 1080 reference screen, so that it stays sharp.
        var background = ShellViews.Picture(host, landscape.Picture, templates, DragSymbolPieces.Pictures + landscape.Picture, Layout.LandscapeSize, SortingBands.Backdrop, viewBox: Layout.LandscapeSize).SceneObject;
        var targets = landscape.Banks.Select(p => new BiomTargetSettings(
            Bank(host, templates, p.Left, p.LeftDecor, p.Wide ? -Layout.WideBankShift : 0f, facingRight: true),
            Bank(host, templates, p.Right, p.RightDecor, p.Wide ? Layout.WideBankShift : 0f, facingRight: false),
            p.Wide)).ToList();
        return new NatureBiomSettings(background, targets, DragSymbolPieces.FormSprites(""), DragSymbolPieces.FormSprites("_place"));
    }

    /// <summary>A bank: a bush or tree behind, and the animal in front on a walker of its own, so the end timelines move the animal only.</summary>
    private static SceneObject Bank(EngineHost host, Transform templates, string animal, string decor, float offset, bool facingRight)
    {
        var root = host.CreateObject($"Bank_{animal}", templates);
        var side = facingRight ? -1f : 1f;
        var decorAt = Layout.DecorFromAnimal;
        DragSymbolPieces.Picture(host, "Decor", root.Transform, decor, Layout.DecorSize, SortingBands.Decor, new Vector3(offset + (side * decorAt.X), decorAt.Y, 0f));
        var walker = host.CreateObject(NatureAnimations.Walker, root.Transform);
        walker.Transform.LocalPosition = new Vector3(offset, 0f, 0f);
        var body = host.CreateObject("Body", walker.Transform);

        // Its pivot is the picture's middle: half its height up, it stands on the bank.
        var size = Layout.AnimalSize;
        var picture = DragSymbolPieces.Picture(host, "Picture", body.Transform, animal, size, DragSymbolPieces.OverLettersOrder, new Vector3(0f, size / 200f, 0f));

        // The animals are drawn looking right; the right bank's look left, at the river.
        if (!facingRight)
        {
            picture.Transform.LocalScale = picture.Transform.LocalScale with { X = -picture.Transform.LocalScale.X };
        }

        root.AddComponent<Animator>().RuntimeAnimatorController = NatureAnimations.Animal();
        root.AddComponent<AnimalAnimationController>();
        return root;
    }

    /// <summary>A bridge centred under the places' row, its root at its left end.</summary>
    private static BridgeAnimationController Bridge(EngineHost host, Transform templates, string picture)
    {
        var size = Layout.BridgeSize;
        var root = host.CreateObject($"Bridge_{picture}", templates);
        root.Transform.Position = new Vector3(SkinRecord.Row.Places.X - (size / 200f), Layout.BridgeY, 0f);
        var body = host.CreateObject(NatureAnimations.BridgeBody, root.Transform);
        DragSymbolPieces.Picture(host, "Picture", body.Transform, picture, size, SortingBands.Decor + 1, new Vector3(size / 200f, 0f, 0f));
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = NatureAnimations.Bridge();
        var bridge = root.AddComponent<BridgeAnimationController>();
        bridge.Animator = animator;
        return bridge;
    }
}

/// <summary>
/// The nature scene's own numbers and pictures: its landscapes and bridges, where the banks stand
/// (a wide pair that much further out), the bush or tree beside each animal, the animals' and the
/// bridge's sizes, and how far the animals walk at the end of a round.
/// </summary>
public sealed record NatureLayout(
    IReadOnlyList<NatureLandscape> Landscapes,
    IReadOnlyList<string> Bridges,
    float LandscapeSize,
    Vector3 LeftBankAt,
    Vector3 RightBankAt,
    float WideBankShift,
    float DecorSize,
    Vector2 DecorFromAnimal,
    float AnimalSize,
    float BridgeSize,
    float BridgeY,
    float WalkSmall,
    float WalkBig);

/// <summary>One landscape of the nature scene: its picture and its pairs of banks.</summary>
public sealed record NatureLandscape(string Picture, IReadOnlyList<NatureBanks> Banks);

/// <summary>The animals on the two banks of a river, each with its bush or tree; a wide river keeps them further apart.</summary>
public sealed record NatureBanks(string Left, string LeftDecor, string Right, string RightDecor, bool Wide);
