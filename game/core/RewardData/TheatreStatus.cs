/*
 * Tells seen plays from unseen ones, with None the zero default.
 */
namespace EduTumbli.PlayerData.RewardData;

public enum TheatreStatus
{
    None = 0,
    Viewed = 1,
}
