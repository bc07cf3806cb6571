/*
 * Routes a tap on a place of the path by its place type to one of four handlers, each of which
 * asks Locked first and stops when the reward is not earned. OnEntering subscribes
 * RewardPlaceOnClick to the places it has just built, so the handlers search and scroll that same
 * list. A theatre piece only moves the page to its play, while the other kinds leave for a scene
 * or the sticker hint. Scenes receive ReturnArgs, which carries the current scroll position.
 */
using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A tap on an entry: a locked one gives the notice, an earned one opens what it stands for.</summary>
public sealed partial class RewardAllScreen
{
    public void RewardPlaceOnClick(RewardPlace sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        // Top and bottom variants of a kind share one handler; a place type outside these cases
        // does nothing.
        switch (sender.PlaceType)
        {
            case RewardPlaceType.RewardTheatreItemTop or RewardPlaceType.RewardTheatreItemBot:
                RewardTheatreItemClick(sender);
                break;
            case RewardPlaceType.RewardStickerItemTop or RewardPlaceType.RewardStickerItemBot:
                StickerClick(sender);
                break;
            case RewardPlaceType.RewardAudioItemTop or RewardPlaceType.RewardAudioItemBot:
                AudioBookClick(sender);
                break;
            case RewardPlaceType.RewardTheatre:
                TheatreClick(sender);
                break;
        }
    }

    /// <summary>
    /// Not a pure check: an unearned reward also raises the notice, so a second call for the same
    /// tap would raise it twice.
    /// </summary>
    private bool Locked(RewardPlace place, RewardType type)
    {
        var services = Services;
        // Plays and their pieces both arrive as RewardType.Theatre, so the place type decides: a
        // play asks the theatre resolver, a piece the reward resolver.
        var earned = type == RewardType.Theatre && place.PlaceType == RewardPlaceType.RewardTheatre
            ? services.TheatreResolver.IsTheatreOwned(place.Id)
            : services.RewardResolver.HasReward(place.Id);
        if (!earned)
        {
            services.LockedRewardNotification.NotifyLockedReward(type, place.Id);
        }

        return !earned;
    }

    private void RewardTheatreItemClick(RewardPlace place)
    {
        if (Locked(place, RewardType.Theatre))
        {
            return;
        }

        // With no provider or no group for the piece, the search is skipped and the tap ends in
        // the logged error.
        var playId = Services.RewardProvider.GetRewardProvider(RewardType.Theatre)?.GetGroupIdByRewardId(place.Id) ?? string.Empty;
        var play = playId.Length == 0 ? null : FindPlace(playId, RewardPlaceType.RewardTheatre);
        if (play is null)
        {
            Log.Error("unable find theatre for reward " + place.Id);
            return;
        }

        _scroll?.ScrollToPosition(play.Position);
        play.PingOnce();
    }

    private void StickerClick(RewardPlace place)
    {
        if (Locked(place, RewardType.Sticker))
        {
            return;
        }

        var services = Services;
        // Until the stickerbook tutorial is completed, the tap goes to the hint and no book is
        // looked up.
        if (services.RewardResolver.StickerbookTutorialCompleted)
        {
            var book = services.RewardProvider.GetRewardProvider(RewardType.Sticker)?.GetGroupIdByRewardId(place.Id) ?? string.Empty;
            services.StickerBookSceneRunner.RunStickerBook(book, place.Id, ReturnArgs(), tutorialLaunch: false);
        }
        else
        {
            services.Hint.OpenStickersTabTutorial(place.Id);
        }
    }

    private void AudioBookClick(RewardPlace place)
    {
        if (Locked(place, RewardType.Audiobooks))
        {
            return;
        }

        var services = Services;
        services.RewardResolver.ViewReward(place.Id);
        var book = services.RewardProvider.GetRewardProvider(RewardType.Audiobooks)?.GetGroupIdByRewardId(place.Id) ?? string.Empty;
        // The last argument is negated: true while the audiobook tutorial is still to be done.
        services.AudiobookSceneRunner.RunAudiobook(book, ReturnArgs(), !services.RewardResolver.AudiobookTutorialCompleted);
    }

    private void TheatreClick(RewardPlace place)
    {
        if (Locked(place, RewardType.Theatre))
        {
            return;
        }

        var services = Services;
        services.TheatreResolver.ViewTheatre(place.Id);
        services.TheatreSceneRunner.RunTheatre(place.Id, ReturnArgs());
    }

    /// <summary>
    /// Matches id and type together, unlike GetRewardPlace, which takes the first place with the
    /// id.
    /// </summary>
    private RewardPlace? FindPlace(string id, RewardPlaceType type)
    {
        foreach (var place in _rewardPlaces)
        {
            if (place.Id == id && place.PlaceType == type)
            {
                return place;
            }
        }

        return null;
    }
}
