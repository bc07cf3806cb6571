using System.Numerics;
using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The one builder of every DragSymbol skin's scene, over the skin's record (<see cref="Skin"/>),
/// in this order: the stage over the skin's sky; the background with the skin's backdrop and its
/// scenery (<see cref="BuildScenery"/>); the layer a flying letter is parked in; one pack of
/// places and letters per word length, laid along the skin's rows, each slot with the skin's own
/// pieces (<see cref="BuildSlot"/>, <see cref="DressLetter"/>); the scenario with the skin's
/// content manager; the installer of the game's and the skin's settings; and last the skin's
/// animation (<see cref="AddAnimation"/>). A builder serves one build: what a skin's scenery makes
/// for its settings or its animation it may keep in fields.
/// </summary>
public abstract class DragSymbolScene<TSkinSettings, TContentManager>(DragSymbolSkin skin)
    where TSkinSettings : class, IDragSymbolPacks
    where TContentManager : ContentManager<TSkinSettings>, new()
{
    public DragSymbolSkin Skin { get; } = skin;

    public void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, Skin.Sky);
        var background = host.CreateObject("Background").Transform;
        if (Skin.Backdrop is { } backdrop)
        {
            var name = char.ToUpperInvariant(backdrop.Picture[0]) + backdrop.Picture[1..];
            DragSymbolPieces.Picture(host, name, background, backdrop, SortingBands.Backdrop);
        }

        BuildScenery(host, background);
        var dragLayer = host.CreateObject("DragLayer").Transform;
        var packs = DragSymbolContentPack.WordLengths.Select(letters => BuildPack(host, letters, dragLayer)).ToList();

        var scenario = stage.AddScenario<DragSymbolScenario>();
        var game = scenario.SceneObject;
        var contentManager = game.AddComponent<TContentManager>();
        stage.Install(new DragSymbolInstaller<TSkinSettings>(Skin.Name, DragSymbolPieces.Settings(dragLayer), Settings(packs)) { FormsProvider = FormsProvider(contentManager) });
        scenario.ContentManager = contentManager;
        scenario.AnimationController = AddAnimation(game);
    }

    /// <summary>The skin's own pictures and objects, made before the packs: under <paramref name="background"/>, or roots of their own.</summary>
    protected virtual void BuildScenery(EngineHost host, Transform background)
    {
    }

    /// <summary>The skin's own pieces of one slot of a pack, made before the slot's place (which stands at <paramref name="place"/>).</summary>
    protected virtual void BuildSlot(EngineHost host, Transform pack, int index, Vector3 place)
    {
    }

    /// <summary>What the skin adds to each of its letters.</summary>
    protected virtual void DressLetter(InsertingElement element)
    {
    }

    /// <summary>The skin's settings over its packs and what its scenery made.</summary>
    protected abstract TSkinSettings Settings(List<DragSymbolContentPack> packs);

    /// <summary>The pictures of the forms for the skin's rounds; null: the game's settings' own.</summary>
    protected virtual IFormsProvider? FormsProvider(TContentManager contentManager) => null;

    /// <summary>The skin's look of the round, added to the scenario's object.</summary>
    protected abstract DragSymbolAnimationController AddAnimation(SceneObject game);

    private DragSymbolContentPack BuildPack(EngineHost host, int letters, Transform dragLayer)
    {
        var root = host.CreateObject($"Pack{letters}");
        var pack = root.AddComponent<DragSymbolContentPack>();
        var row = Skin.Row;
        for (var i = 0; i < letters; i++)
        {
            var place = new Vector3(row.PlaceX(i, letters), row.Places.Y, 0f);
            BuildSlot(host, root.Transform, i, place);
            pack.InsertingPlaces.Add(DragSymbolPieces.Place(host, $"Place{i}", root.Transform, place));
            var element = DragSymbolPieces.Element(host, $"Letter{i}", root.Transform, new Vector3(row.LetterX(i, letters), row.Letters.Y, 0f), dragLayer, Skin.LetterBacking);
            DressLetter(element);
            pack.InsertingElements.Add(element);
        }

        root.SetActive(false);
        return pack;
    }
}
