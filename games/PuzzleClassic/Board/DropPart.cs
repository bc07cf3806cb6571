using Galvor.Core;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>
/// A cell's place on the board: its outline, and its hint shown while the cell's part is held.
/// Whatever is dropped on it is told to the scene's bus; a filled place hides its outline and
/// bursts its particles.
/// </summary>
public class DropPart : Behaviour, IFactoryInit<DropPartFactory.Settings>, IDropHandler
{
    private IEventBus? _eventBus;

    public Transform? OutlineRoot { get; set; }

    public MeshRenderer[] OutlineRenderers { get; set; } = new MeshRenderer[JigsawShapes.Sides];

    public Transform? HintRoot { get; set; }

    public MeshRenderer[] HintRenderers { get; set; } = new MeshRenderer[JigsawShapes.Sides];

    public ParticleSystem? Particles { get; set; }

    public int FilledSortingOrder { get; set; } = 6;

    public SortingGroup? SortingGroup { get; set; }

    public int ID { get; private set; } = -1;

    /// <summary>The bool "Hint".</summary>
    public bool Hint { get; private set; }

    [Inject]
    public void Construct(IEventBus eventBus) => _eventBus = eventBus;

    public void Init(DropPartFactory.Settings args)
    {
        ArgumentNullException.ThrowIfNull(args);
        ID = args.Id;
        Transform.LocalPosition = args.LocalPosition;
        foreach (var renderer in OutlineRenderers.OfType<MeshRenderer>())
        {
            renderer.Material.Color = args.OutlineColor;
        }

        foreach (var renderer in HintRenderers.OfType<MeshRenderer>())
        {
            renderer.Material.Color = args.HintColor;
        }
    }

    /// <summary>Gives side <paramref name="side"/> its shape: the outline's edge and the hint's fill.</summary>
    public void SetSide(int side, int variant, Mesh edge, Mesh fill)
    {
        if (OutlineRenderers[side]?.GetComponent<MeshFilter>() is { } outline)
        {
            outline.SharedMesh = edge;
        }

        if (HintRenderers[side]?.GetComponent<MeshFilter>() is { } hint)
        {
            hint.SharedMesh = fill;
        }
    }

    public void OnDrop(PointerEventData eventData) => _eventBus?.Send(new PuzzleDropEvent(ID));

    public void PlayHint() => PlayHintAnimation();

    public void StopHint() => StopHintAnimation();

    public void PuzzlePlaced()
    {
        OutlineRoot?.SceneObject.SetActive(false);
        PlayPlaceAnimation();
        OnPuzzlePlaced();
    }

    protected virtual void OnPuzzlePlaced()
    {
    }

    protected virtual void PlayPlaceAnimation()
    {
        Particles?.Play();
        if (SortingGroup is { } group)
        {
            group.SortingOrder = FilledSortingOrder;
        }
    }

    protected virtual void PlayHintAnimation() => SetHint(true);

    protected virtual void StopHintAnimation() => SetHint(false);

    private void SetHint(bool on)
    {
        Hint = on;
        HintRoot?.SceneObject.SetActive(on);
    }
}
