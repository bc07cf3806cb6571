/*
 * Mirrors a balloon's look through two independent calls: CopyFrom takes the sprite and the
 * placement of the two flashes, SetColor takes the tints. Neither touches what the other sets, so
 * they may come in either order. Parts that are unset are skipped.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>The picture of its balloon printed on a pack, in the pack's colours.</summary>
public sealed class BirthdayBalloonPackCopy : Behaviour
{
    public SpriteRenderer? BalloonPic { get; set; }

    public SpriteRenderer? Flash1 { get; set; }

    public SpriteRenderer? Flash2 { get; set; }

    public void CopyFrom(BirthdayBalloonViewSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // BalloonSprite is null when the settings have no Balloon renderer; the picture shown
        // before then stays.
        if (BalloonPic is not null && settings.BalloonSprite is { } sprite)
        {
            BalloonPic.Sprite = sprite;
        }

        Copy(Flash1, settings.Flash1);
        Copy(Flash2, settings.Flash2);
    }

    public void SetColor(BirthdayBalloonColorPair pair)
    {
        ArgumentNullException.ThrowIfNull(pair);
        if (BalloonPic is not null)
        {
            BalloonPic.Color = pair.MainColor;
        }

        foreach (var flash in new[] { Flash1, Flash2 })
        {
            if (flash is not null)
            {
                flash.Color = pair.FlashColor;
            }
        }
    }

    private static void Copy(SpriteRenderer? to, Transform? from)
    {
        // A flash is placed only when both ends exist, so one missing mark does not stop the other
        // from being copied.
        if (to is null || from is null)
        {
            return;
        }

        to.Transform.LocalPosition = from.LocalPosition;
        to.Transform.Rotation = from.Rotation;
        to.Transform.LocalScale = from.LocalScale;
    }
}
