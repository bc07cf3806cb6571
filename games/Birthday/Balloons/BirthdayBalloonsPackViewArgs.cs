namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>The look a pack is given for a round: its colours and its pattern and side pictures (keys of the scene's pictures).</summary>
public sealed record BirthdayBalloonsPackViewArgs(BirthdayBalloonPackColor Colors, string Pattern, string Side);
