/*
 * Decides what happens when a dragged thing is let go, from where it lands and the current stage.
 * SetStage picks the stage and, for a medicine, its place and ghost; Enable then makes OnDrop
 * listen for the end of drags. OnDrop sends misses home and passes hits to PlaceMedicine,
 * PlaceAccessory or PlaceBiscuit. These report back over the bus: a medicine completes its stage
 * by itself, while dressing only enables the complete button.
 */
using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The animal as the medicine and dressing stages see it. In a medicine stage a medicine dropped
/// anywhere on the animal goes to its marked place and ends the stage; in the dressing stage a
/// biscuit is eaten and an accessory put on at its kind's place, replacing one of the same kind.
/// What is let go elsewhere goes home; what is neither a biscuit nor an accessory is sent home too.
/// </summary>
public sealed class AnimalDrop : Drop
{
    /// <summary>
    /// Indexed by the value of AccessoryType, so a fourth kind needs a longer array here and
    /// another entry in AccessoryPoints.
    /// </summary>
    private readonly Drag?[] _placedAccessories = new Drag?[3];
    private IEventBus? _eventBus;
    private int _stage;
    private Transform? _dropPoint;
    private BoolAnimator? _dropGhost;
    private bool _enabled;

    public AnimalAnimator? AnimalAnimator { get; set; }

    /// <summary>Each medicine's place, by <see cref="MedicineStageName"/>.</summary>
    public IReadOnlyList<Transform> DropPoints { get; set; } = [];

    /// <summary>The ghost that marks each medicine's place.</summary>
    public IReadOnlyList<BoolAnimator> DropGhosts { get; set; } = [];

    public Animator? DisgustAnimator { get; set; }

    public string StageInteger { get; set; } = "Stage";

    /// <summary>Each accessory kind's place, by <see cref="AccessoryType"/>.</summary>
    public IReadOnlyList<Transform> AccessoryPoints { get; set; } = [];

    /// <summary>The animal's emotions, by biscuit type.</summary>
    public IReadOnlyList<BoolAnimator> Emotions { get; set; } = [];

    public ParticleSystem? BiscuitParticles { get; set; }

    public int BiscuitParticleCount { get; set; } = 60;

    public int LastStage { get; set; } = 3;

    public int Stage => _stage;

    public IReadOnlyList<Drag?> PlacedAccessories => _placedAccessories;

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Enable()
    {
        // A repeated call must not subscribe OnDrop again, or one drop could be handled twice.
        if (!_enabled)
        {
            _enabled = true;
            Bus.Subscribe<EndDragEvent>(OnDrop);
        }
    }

    public void Disable()
    {
        _enabled = false;
        Bus.UnSubscribe<EndDragEvent>(OnDrop);
    }

    public void SetStage(int stage)
    {
        _stage = stage;
        // With LastStage at 3, stages 0 to 2 index both lists, which therefore need three entries
        // each. Stage 3 is the dressing and keeps the earlier place and ghost, which OnDrop then
        // no longer uses.
        if (stage < LastStage)
        {
            _dropPoint = DropPoints[stage];
            _dropGhost = DropGhosts[stage];
            _dropGhost.SetValueImmediately(true);
        }
    }

    public override void OnDrop(EndDragEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var drag = e.Drag;
        if (!Overlap(drag.Position, drag.Collider))
        {
            drag.Return();
            return;
        }

        if (_stage < LastStage)
        {
            // Not awaited: OnDrop returns while the medicine is still on its way.
            _ = PlaceMedicine(drag);
        }
        else if (_stage == LastStage)
        {
            if (drag.TryGetComponent<Accessory>(out var accessory))
            {
                _ = PlaceAccessory(drag, accessory);
            }
            else if (drag.TryGetComponent<Biscuit>(out _))
            {
                PlaceBiscuit(drag);
            }
            else
            {
                drag.Return();
            }
        }
    }

    public async Promise PlaceMedicine(Drag drag)
    {
        ArgumentNullException.ThrowIfNull(drag);
        var medicine = drag.GetComponent<Draggable>() ?? throw new InvalidOperationException($"'{drag.Name}' put on the animal is no medicine.");
        // Ghost and place are held in locals because SetStage may replace the fields during the
        // await or in answer to CompleteEvent; the last line must hide this medicine's ghost, not
        // the next one's.
        var ghost = _dropGhost;
        var point = _dropPoint ?? throw new InvalidOperationException("The animal has no place for this medicine.");
        drag.Disable();
        drag.Place(point);
        Bus.Send(default(DisableTutorialEvent));
        medicine.Use();
        await medicine.MoveTowardsTransform(point);
        AnimalAnimator?.Tap();
        Bus.Send(default(CompleteEvent));
        ghost?.SetValueImmediately(false);
    }

    public void PlaceBiscuit(Drag drag)
    {
        ArgumentNullException.ThrowIfNull(drag);
        Bus.Send(default(DisableTutorialEvent));
        Bus.Send(default(EnableCompleteButtonEvent));
        // OnDrop has already checked for the biscuit; any other caller must pass a drag that has
        // one.
        var biscuit = drag.GetComponent<Biscuit>()!;
        if (BiscuitParticles is not null)
        {
            // The burst's position is given in the particle system's own space, so the biscuit's
            // world position is converted first.
            var at = Vector3.Transform(drag.Transform.Position, BiscuitParticles.Transform.WorldToLocalMatrix);
            BiscuitParticles.Emit(BiscuitParticleCount, at, applyShape: true);
        }

        AnimalAnimator?.Tap();
        _ = biscuit.Use();
        for (var i = 0; i < Emotions.Count; i++)
        {
            // Switches off the emotions that don't match as well: type 1 of three leaves only the
            // second on, and a type outside the list leaves none.
            Emotions[i].SetValueImmediately(i == biscuit.Type);
        }
    }

    public async Promise PlaceAccessory(Drag drag, Accessory accessory)
    {
        ArgumentNullException.ThrowIfNull(drag);
        ArgumentNullException.ThrowIfNull(accessory);
        var t = (int)accessory.Type;
        // A worn accessory that is moved and dropped on the animal again is the same drag, so it
        // stays; a second hat sends the first one home.
        if (_placedAccessories[t] is { } worn && worn != drag)
        {
            RemoveAccessory(worn);
        }

        // The slot is filled before the move is awaited, so another accessory of this kind dropped
        // meanwhile finds this one and replaces it.
        _placedAccessories[t] = drag;
        Bus.Send(default(DisableTutorialEvent));
        var point = AccessoryPoints[t];
        drag.Place(point);
        await accessory.MoveTowardsPosition(point.Position);
        Bus.Send(default(EnableCompleteButtonEvent));
        AnimalAnimator?.Tap();
    }

    public static void RemoveAccessory(Drag? drag) => drag?.Return();

    public void UpdateDisgust(int stage) => DisgustAnimator?.SetInteger(StageInteger, stage);

    private IEventBus Bus => _eventBus ?? throw new InvalidOperationException($"The animal's drop area '{Name}' was not injected with the scene's bus.");
}
