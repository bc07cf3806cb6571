using EduTumbli.MetaGame.MainMenu;
using Galvor.Navigation;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Base of the reward menu's screens: each asks for its background when it is made and takes the
/// record store of its own type for the visit. It shows and hides through the bool animator on its
/// object.
/// </summary>
public abstract class RewardMenuScreen<TPayload> : ScreenWithPayload<TPayload>, ISerializeScreen
    where TPayload : Payload
{
    private RewardBackground _background = RewardBackground.Linear;
    private ISerializerService? _serializerService;
    private RewardBackgroundAnimator? _backgroundAnimator;

    public RewardBackground Background { get => _background; set => _background = value; }

    public RewardBackgroundAnimator? BackgroundAnimator => _backgroundAnimator;

    public ISerializer? Serializer { get; set; }

    [Inject]
    public void InjectRewardMenu(ISerializerService serializerService, RewardBackgroundAnimator backgroundAnimator)
    {
        _serializerService = serializerService;
        _backgroundAnimator = backgroundAnimator;
    }

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new VisibleScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    protected override void OnInit()
    {
        _backgroundAnimator?.SetBackground(_background);
        Serializer = _serializerService?.GetSerializer(GetType());
        base.OnInit();
    }
}
