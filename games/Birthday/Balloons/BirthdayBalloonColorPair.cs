using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>A balloon's body colour and the colour of its highlight marks.</summary>
public sealed record BirthdayBalloonColorPair(Color MainColor, Color FlashColor);
