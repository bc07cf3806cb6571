/*
 * Bundles the reward, theatre, notification and scene-runner services with the tutorial hint, so
 * that a consumer takes one constructor argument instead of nine. It holds no logic: the
 * constructor copies each reference into a get-only property, and the set stays fixed for the life
 * of the object.
 */
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData.RewardData;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>What the reward menu's pages read and start, injected as one.</summary>
public sealed class RewardServices
{
    public RewardServices(
        IRewardProvider rewardProvider,
        IRewardResolver rewardResolver,
        ITheatreResolver theatreResolver,
        ITheatreConfigDataProvider theatreProvider,
        ILockedRewardNotification lockedRewardNotification,
        ITheatreSceneRunner theatreSceneRunner,
        IAudiobookSceneRunner audiobookSceneRunner,
        IStickerBookSceneRunner stickerBookSceneRunner,
        RewardScreenAdditionalTutorial hint)
    {
        // References are stored as given, with no null check, so a missing service shows up only
        // where a property is first used. A new service needs a parameter, an assignment and a
        // property together.
        RewardProvider = rewardProvider;
        RewardResolver = rewardResolver;
        TheatreResolver = theatreResolver;
        TheatreProvider = theatreProvider;
        LockedRewardNotification = lockedRewardNotification;
        TheatreSceneRunner = theatreSceneRunner;
        AudiobookSceneRunner = audiobookSceneRunner;
        StickerBookSceneRunner = stickerBookSceneRunner;
        Hint = hint;
    }

    public IRewardProvider RewardProvider { get; }

    public IRewardResolver RewardResolver { get; }

    public ITheatreResolver TheatreResolver { get; }

    public ITheatreConfigDataProvider TheatreProvider { get; }

    public ILockedRewardNotification LockedRewardNotification { get; }

    public ITheatreSceneRunner TheatreSceneRunner { get; }

    public IAudiobookSceneRunner AudiobookSceneRunner { get; }

    public IStickerBookSceneRunner StickerBookSceneRunner { get; }

    public RewardScreenAdditionalTutorial Hint { get; }
}
