/*
 * Checks the nature skin's choice of scenery, its ending and its form pictures. The helpers at the
 * bottom build settings from inactive templates, and Nature wires a controller to three empty
 * parents and two timelines; Init then fills the parents for a task and run index. The tests read
 * the result back from the names of the parents' children, the animator states, the playing
 * directors and the sounds noted by SkinStage. Construct and the wiring come before Init, and
 * AnimateEnd runs on what Init built.
 */
using EduTumbli.EduGames.DragSymbol;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Injection;

namespace Tumbli.Games.Tests.DragSymbol;

/// <summary>
/// The nature skin over three landscapes of two bank pairs each (the second pair wide) and two
/// bridges; the banks carry animals unless told otherwise.
/// </summary>
public sealed class NatureTests : IDisposable
{
    private readonly SkinStage _stage = new();
    private readonly Container _container = new();
    /// <summary>
    /// Templates hang here, apart from the background and the banks, so that listing the children
    /// of those parents shows what a round built and nothing else.
    /// </summary>
    private readonly SceneObject _templates;
    private readonly Transform _background;
    private readonly Transform _left;
    private readonly Transform _right;

    public NatureTests()
    {
        _templates = _stage.Host.CreateObject("Templates");
        _background = _stage.Host.CreateObject("Background").Transform;
        _left = _stage.Host.CreateObject("Left").Transform;
        _right = _stage.Host.CreateObject("Right").Transform;
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    // Landscape = task index mod 3, bank pair = run index mod 2, bridge = task index mod 2.
    [InlineData(4, 5, 1, 1, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(3, 2, 0, 0, 1)]
    [InlineData(2, 3, 2, 1, 0)]
    public void A_round_builds_its_landscape_banks_and_bridge_by_task_and_run_index(int taskIndex, int runIndex, int biom, int pair, int bridge)
    {
        // With task 4 and run 5, 4 mod 3 gives landscape 1, 5 mod 2 gives the wide pair 1, and 4
        // mod 2 gives bridge 0.
        var nature = Nature(animals: true, out _);

        nature.Init(SkinStage.Args(taskIndex, 6, runIndex));

        // The order counts: the landscape is the first child of the background and the bridge the
        // second.
        Assert.Equal([$"Landscape{biom}", $"Bridge{bridge}"], Names(_background));
        Assert.Equal([$"L{biom}.{pair}"], Names(_left));
        Assert.Equal([$"R{biom}.{pair}"], Names(_right));
        Assert.Equal(pair == 1, nature.WideTargets);
        // One animal stands on the left bank and one on the right.
        Assert.Equal(2, nature.Animals.Count);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_ending_lays_the_bridge_and_the_animals_walk_the_wide_or_narrow_way_and_rejoice(int runIndex, bool animals)
    {
        var nature = Nature(animals, out var directors);
        nature.Init(SkinStage.Args(0, 3, runIndex));
        _stage.Seconds(0.5f);
        nature.RightReaction();
        // Clears the sounds and restarts the clock, so that the counts below belong to the ending
        // and not to the setup or the right answer before it.
        _stage.Restart();

        var took = _stage.RunToEnd(nature.AnimateEnd(_stage.Places(3)));

        // Three punches and three hidings 0.2 s apart, 0.5 + 0.2 s, then 1 + 1.5 + 1 s.
        Assert.InRange(took, 1.2f + 0.7f + 3.5f - 0.01f, 1.2f + 0.7f + 3.5f + SkinStage.Dt + 0.01f);
        Assert.Equal(3, _stage.Played.Count(p => p.Clip == "bridge"));
        Assert.Equal(NatureAnimations.Show, State(nature.Bridge!.Animator!, NatureAnimations.Show, NatureAnimations.Hidden));
        // Run 1 picks the second bank pair, the wide one, and with it the big timeline; run 0
        // picks the small one.
        var wide = runIndex == 1;
        Assert.Equal((!wide, wide), (directors.Small.State == DirectorState.Playing, directors.Big.State == DirectorState.Playing));
        // The count is checked first because the check of the animals' states passes on an empty
        // list.
        Assert.Equal(animals ? 2 : 0, nature.Animals.Count);
        Assert.All(nature.Animals, a => Assert.Equal(NatureAnimations.Happy, State(a.SceneObject.GetComponent<Animator>()!, NatureAnimations.Happy, NatureAnimations.Idle, NatureAnimations.Action)));
    }

    [Fact]
    public void Each_round_takes_the_forms_pictures_of_its_landscape_in_turn()
    {
        var settings = Settings(animals: true);
        var manager = _stage.Host.CreateObject("Content").AddComponent<ContentManagerNature>();
        manager.Construct(settings);
        // The provider is made once, before the first Init, so its lists have to follow the
        // manager's current landscape instead of a copy taken at construction. Round 3 wraps round
        // to landscape 0.
        var forms = new FormsProviderNature(manager);

        var shown = new List<string>();
        foreach (var round in new[] { 0, 1, 2, 3 })
        {
            manager.Init(SkinStage.Args(round, 4), 3);
            shown.Add($"{forms.InsertingFormSpriteSettings[0].Sprite} {forms.PlaceFormSpriteSettings[0].Sprite}");
        }

        Assert.Equal(["letter0 place0", "letter1 place1", "letter2 place2", "letter0 place0"], shown);
    }

    /// <summary>
    /// Gives the first of the named states that layer 0 is in, or "none", so a failed comparison
    /// shows the state found.
    /// </summary>
    private static string State(Animator animator, params string[] names) =>
        names.FirstOrDefault(n => animator.GetCurrentAnimatorStateInfo(0).IsName(n)) ?? "none";

    /// <summary>
    /// Cuts each name at the first space or bracket, so a suffix on a copy does not matter:
    /// "Bridge1(Clone)" would read as "Bridge1".
    /// </summary>
    private static List<string> Names(Transform parent) =>
        [.. Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.Name.Split(' ', '(')[0])];

    /// <summary>
    /// Returns the two directors as well, since the ending's test has to see which of them plays.
    /// The caller still has to call Init.
    /// </summary>
    private NatureAnimationController Nature(bool animals, out (PlayableDirector Small, PlayableDirector Big) directors)
    {
        var nature = _stage.Host.CreateObject("Nature").AddComponent<NatureAnimationController>();
        nature.Construct(Settings(animals), _stage.Sounds, _container);
        (nature.BackgroundParent, nature.LeftTargetParent, nature.RightTargetParent) = (_background, _left, _right);
        directors = (Director("Small"), Director("Big"));
        (nature.EndTimelineSmall, nature.EndTimelineBig) = directors;
        return nature;
    }

    /// <summary>
    /// Names carry their indices, such as L1.0 for the left bank of landscape 1, pair 0, and the
    /// tests compare against them. The pair with index 1 is the wide one. The pack holds three
    /// places and three letters.
    /// </summary>
    private DragSymbolNatureSettings Settings(bool animals)
    {
        var pack = _stage.Host.CreateObject("Pack").AddComponent<DragSymbolContentPack>();
        pack.InsertingPlaces.AddRange(_stage.Places(3));
        pack.InsertingElements.AddRange(_stage.Elements(3));
        var bioms = Enumerable.Range(0, 3).Select(b => new NatureBiomSettings(
            Template($"Landscape{b}"),
            [.. Enumerable.Range(0, 2).Select(p => new BiomTargetSettings(Bank($"L{b}.{p}", animals), Bank($"R{b}.{p}", animals), p == 1))],
            [new(ColorEnum.None, FormEnum.Star, $"letter{b}")],
            [new(ColorEnum.None, FormEnum.Star, $"place{b}")])).ToList();
        var bridges = Enumerable.Range(0, 2).Select(i =>
        {
            var bridge = Template($"Bridge{i}");
            var animator = bridge.AddComponent<Animator>();
            animator.RuntimeAnimatorController = NatureAnimations.Bridge();
            var controller = bridge.AddComponent<BridgeAnimationController>();
            controller.Animator = animator;
            return controller;
        }).ToList();
        return new DragSymbolNatureSettings([pack], bioms, bridges);
    }

    /// <summary>
    /// The animal's controller sits on the bank itself; a bank without it adds nothing to the
    /// skin's list of animals.
    /// </summary>
    private SceneObject Bank(string name, bool animal)
    {
        var bank = Template(name);
        if (animal)
        {
            bank.AddComponent<Animator>().RuntimeAnimatorController = NatureAnimations.Animal();
            bank.AddComponent<AnimalAnimationController>();
        }

        return bank;
    }

    /// <summary>
    /// Inactive, so that the template itself takes no part in the scene while the host is stepped.
    /// </summary>
    private SceneObject Template(string name)
    {
        var template = _stage.Host.CreateObject(name, _templates.Transform);
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// Twenty seconds is far longer than the ending's 5.4, so the chosen timeline is still playing
    /// when the test looks at its state.
    /// </summary>
    private PlayableDirector Director(string name)
    {
        var director = _stage.Host.CreateObject(name).AddComponent<PlayableDirector>();
        director.PlayableAsset = new TimelineAsset(name) { FixedDuration = 20d };
        return director;
    }
}
