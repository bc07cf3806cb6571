/*
 * Init copies the round's background, banks and bridge from templates and collects the banks'
 * animals, which the later calls then use. It needs Construct to have run, and the parents and
 * both end timelines to be set, because the banks are bound to the timelines as they are created.
 * AnimateAppear, ShowWaiting and RightReaction serve the play itself, and AnimateEnd plays the
 * closing sequence on fixed delays rather than by waiting for each animation to report its end.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The nature scene's look: each round a landscape with a river between two banks; the letters
/// pop up one by one; when the word is done they go, a bridge is laid across the river and the
/// animals of the banks walk onto it and rejoice.
/// </summary>
public sealed class NatureAnimationController : DragSymbolAnimationController
{
    /// <summary>
    /// Filled by Init through Bank; RightReaction picks one at random and AnimateEnd makes them all
    /// rejoice.
    /// </summary>
    private readonly List<AnimalAnimationController> _animals = [];
    private DragSymbolNatureSettings? _settings;
    private DragSymbolSoundsService? _soundsService;
    private IInstantiator? _instantiator;
    private BridgeAnimationController? _bridge;
    /// <summary>
    /// Set with the bank pair in Init and read in AnimateEnd, so that the walk's length fits the
    /// distance between the banks.
    /// </summary>
    private bool _wideTargets;
    private List<InsertingElement> _waiting = [];

    public Transform? BackgroundParent { get; set; }

    public Vector3 BackgroundPrefabPosition { get; set; } = new(-0.15f, 0f, 0f);

    public Transform? LeftTargetParent { get; set; }

    public Transform? RightTargetParent { get; set; }

    /// <summary>The shrinking punch of the letters and places: its power is negative.</summary>
    public PunchLoop Punches { get; set; } = new(-0.2f, 0.5f, 0.3f, 3);

    public float StartTimeout { get; set; } = 0.5f;

    public float StartElementScaleTime { get; set; } = 0.3f;

    public float EndElementPunchScaleTime { get; set; } = 0.2f;

    public float EndAnimationPause1 { get; set; } = 0.5f;

    public float EndAnimationPause2 { get; set; } = 1.5f;

    public float EndAnimationPause3 { get; set; } = 1f;

    public float EndAnimationSoundsPlayDelay { get; set; } = 0.3f;

    /// <summary>The animals walk onto the bridge: the left bank's bound as "Left", the right's as "Right".</summary>
    public PlayableDirector? EndTimelineSmall { get; set; }

    public PlayableDirector? EndTimelineBig { get; set; }

    public IReadOnlyList<AnimalAnimationController> Animals => _animals;

    public BridgeAnimationController? Bridge => _bridge;

    public bool WideTargets => _wideTargets;

    [Inject]
    public void Construct(DragSymbolNatureSettings settings, DragSymbolSoundsService soundsService, IInstantiator instantiator)
    {
        _settings = settings;
        _soundsService = soundsService;
        _instantiator = instantiator;
    }

    public override void Init(EduGameArgs args)
    {
        var settings = _settings ?? throw new InvalidOperationException($"The nature animation '{Name}' was not injected with its settings.");
        // With no landscape nothing is created: the animal list stays empty and the bridge null,
        // which the later calls tolerate.
        if (settings.BiomFor(args.TaskIndex) is not { } biom)
        {
            return;
        }

        var background = Create(biom.Background, BackgroundParent);
        background.Transform.Position = BackgroundPrefabPosition;
        if (biom.Targets.Count > 0)
        {
            // Landscape and bridge turn with the task index, the bank pair with the game run
            // index. With two of each, task 3 and run 2 give landscape 1, bridge 1 and pair 0.
            var pair = biom.Targets[DragSymbolNatureSettings.Cycle(args.GameRunIndex, biom.Targets.Count)];
            _wideTargets = pair.IsWide;
            Bank(pair.LeftTarget, LeftTargetParent, "Left");
            Bank(pair.RightTarget, RightTargetParent, "Right");
        }

        if (settings.Bridges.Count > 0)
        {
            var template = settings.Bridges[DragSymbolNatureSettings.Cycle(args.TaskIndex, settings.Bridges.Count)];
            // The copy's controller is kept, not the template's, so AnimateEnd lays the bridge
            // that is in the scene.
            _bridge = Create(template.SceneObject, BackgroundParent).GetComponent<BridgeAnimationController>();
        }
    }

    public override async Promise AnimateAppear(List<InsertingElement> elements)
    {
        // Read before the loop sets the scales to zero; the first letter's scale then serves for
        // all of them. For an empty list the value is not used.
        var scale = elements.Count > 0 ? elements[0].Transform.LocalScale : Vector3.One;
        foreach (var element in elements)
        {
            element.SceneObject.SetActive(false);
            element.Transform.LocalScale = Vector3.Zero;
        }

        await Timeline.Delay(StartTimeout);
        foreach (var element in elements)
        {
            element.SceneObject.SetActive(true);
            _soundsService?.PlayItemMove();
            // Awaited, so a letter reaches full size before the next one appears with its sound.
            await element.Transform.DoScale(scale, StartElementScaleTime).ToPromise();
        }
    }

    public override async Promise AnimateEnd(List<InsertingPlace> places)
    {
        foreach (var place in places)
        {
            Punches.Punch(place.Transform);
            await Timeline.Delay(EndElementPunchScaleTime);
        }

        await Timeline.Delay(EndAnimationPause1);
        foreach (var place in places)
        {
            // Not awaited, so the shrinking overlaps. With three places and the defaults they
            // start at 0, 0.2 and 0.4 and take 0.5 each; the bridge is shown at 0.8, just before
            // the last one is gone at 0.9.
            _ = place.Transform.DoScale(0f, Punches.Time);
            await Timeline.Delay(EndElementPunchScaleTime);
        }

        await Timeline.Delay(EndElementPunchScaleTime);
        _bridge?.Show();
        // Runs beside the sequence: by default its three sounds come 0.3, 0.6 and 0.9 after the
        // bridge starts to show, within the pause of 1 that follows.
        _ = PlayEndingSounds();
        // Has to outlast the bridge's show clip of 0.8, or the animals would set out before the
        // bridge is laid.
        await Timeline.Delay(EndAnimationPause3);
        (_wideTargets ? EndTimelineBig : EndTimelineSmall)?.Play();
        // The default 1.5 covers the walk clip of 1.4, so the animals rejoice after they have met.
        await Timeline.Delay(EndAnimationPause2);
        foreach (var animal in _animals)
        {
            animal.RightReaction();
        }

        await Timeline.Delay(EndAnimationPause3);
    }

    public override void ShowWaiting(List<InsertingElement> elements)
    {
        // PunchClouds takes no arguments, so the list reaches it through this field.
        _waiting = elements;
        SceneObject.Promise(PunchClouds, PromiseMode.Single);
    }

    public override void RightReaction()
    {
        if (_animals.Count > 0)
        {
            _animals[EngineRandom.Range(0, _animals.Count)].RightReaction();
        }
    }

    private Promise PunchClouds() => Punches.PunchElements(_waiting);

    private async Promise PlayEndingSounds()
    {
        for (var i = 0; i < 3; i++)
        {
            await Timeline.Delay(EndAnimationSoundsPlayDelay);
            _soundsService?.PlayBridgeCreate();
        }
    }

    /// <summary>A bank under its parent; its animal, if it has one, joins the scene's animals and walks on the end timelines as <paramref name="output"/>.</summary>
    private void Bank(SceneObject template, Transform? parent, string output)
    {
        var bank = Create(template, parent);
        // The bank stands exactly at its parent; a wide pair's extra distance lies in the offsets
        // of the template's children.
        bank.Transform.LocalPosition = Vector3.Zero;
        if (bank.GetComponent<AnimalAnimationController>() is { } animal)
        {
            _animals.Add(animal);
            // The output name must equal a track name in NatureTimelines, "Left" or "Right". The
            // animator sits on the bank's root, from which the clips' path to the walker starts.
            // Both timelines are bound because the choice between them is made only in AnimateEnd.
            EndTimelineSmall?.SetGenericBinding(output, bank.GetComponent<Animator>());
            EndTimelineBig?.SetGenericBinding(output, bank.GetComponent<Animator>());
        }
    }

    private SceneObject Create(SceneObject template, Transform? parent)
    {
        var instantiator = _instantiator ?? throw new InvalidOperationException($"The nature animation '{Name}' was not injected.");
        var copy = instantiator.InstantiateTemplate(template, parent);
        copy.SetActive(true);
        return copy;
    }
}
