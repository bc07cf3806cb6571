using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>What a pack's printed copy of a balloon is made from: the body's picture and the two highlight marks.</summary>
public sealed class BirthdayBalloonViewSettings : Behaviour
{
    public Transform? Flash1 { get; set; }

    public Transform? Flash2 { get; set; }

    public SpriteRenderer? Balloon { get; set; }

    public Sprite? BalloonSprite => Balloon?.Sprite;
}
