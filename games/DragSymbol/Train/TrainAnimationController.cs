using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The train's look: the wagons, last letter first, are brought in by puffs of smoke that start
/// half a second apart and overlap; the standing smoke shows once all are in. Its waiting hint
/// punches held letters too.
/// </summary>
public sealed class TrainAnimationController : DragSymbolAnimationController
{
    private List<InsertingElement> _waiting = [];
    private DragSymbolSoundsService? _soundsService;
    private IInstantiator? _instantiator;

    public CharacterAnimationController? Character { get; set; }

    /// <summary>The inactive puff every puff is copied from.</summary>
    public MovingSmoke? MovingSmoke { get; set; }

    public SceneObject? IdlingSmoke { get; set; }

    public float AnimationTimeAppear { get; set; } = 0.5f;

    public float AnimationTimeAppear2 { get; set; } = 1.5f;

    public PunchLoop Punches { get; set; } = new(0.3f, 0.5f, 0.3f, 3);

    /// <summary>Called after each puff has set off.</summary>
    public Action? ItemMoved { get; set; }

    [Inject]
    public void Construct(DragSymbolSoundsService soundsService, IInstantiator instantiator)
    {
        _soundsService = soundsService;
        _instantiator = instantiator;
    }

    public override void Init(EduGameArgs args) => Character?.SetCharacter(args.GameRunIndex);

    public override async Promise AnimateAppear(List<InsertingElement> elements)
    {
        foreach (var element in elements)
        {
            element.SceneObject.SetActive(false);
        }

        for (var i = elements.Count - 1; i >= 0; i--)
        {
            if (MovingSmoke is { } template)
            {
                // Made through the container where there is one, so the puff loads its own picture.
                var puff = _instantiator?.InstantiateTemplate(template, template.Transform.Parent) ?? SceneObject.Instantiate(template, template.Transform.Parent);
                puff.Transform.LocalPosition = template.Transform.LocalPosition;
                puff.ShowVagon(elements[i].SceneObject);
            }
            else
            {
                elements[i].SceneObject.SetActive(true);
            }

            await Timeline.Delay(AnimationTimeAppear);
            _soundsService?.PlayItemMove();
            ItemMoved?.Invoke();
        }

        await Timeline.Delay(AnimationTimeAppear2);
        IdlingSmoke?.SetActive(true);
    }

    public override Promise AnimateEnd(List<InsertingPlace> places) => Punches.PunchPlaces(places);

    public override void ShowWaiting(List<InsertingElement> elements)
    {
        _waiting = elements;
        SceneObject.Promise(PunchVagons, PromiseMode.Single);
    }

    public override void RightReaction() => Character?.RightReaction();

    public override void WrongReaction() => Character?.WrongReaction();

    private Promise PunchVagons() => Punches.PunchElements(_waiting, punchHeld: true);
}
