using EduTumbli.GameCore.AudioMap;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>A balloon that a round can ask for: its id, the picture of its outline on the pump, and the word said when it is full.</summary>
public sealed record BirthdayBalloonData(string CorrectBalloonId, string ContourSprite, AudioMapItem AudioMapItem);
