using EduTumbli.MetaGame.MainMenu;
using Galvor.Navigation;
using Tumbli.Engine.Animation;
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

    /// <summary>
    /// A screen closed at once has its hidden pose set but not yet written, and by the animator's
    /// next frame the screen is on its way out and its control can no longer be bound: write it now.
    /// </summary>
    protected override void OnDestroying()
    {
        GetComponent<Animator>()?.Update(0f);
        base.OnDestroying();
    }

    protected override void OnInit()
    {
        _backgroundAnimator?.SetBackground(_background);
        Serializer = _serializerService?.GetSerializer(GetType());
        base.OnInit();
    }
}
