using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>A pack's colours: its background, pattern and sides, and the colours of the balloon it holds and of its printed copy.</summary>
public sealed record BirthdayBalloonPackColor(Color MainColor, Color PatternColor, Color SideColor, BirthdayBalloonColorPair BalloonCopyColors);
