namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>One round: every balloon id of its line (the wanted one first), the line's index and the wanted balloon.</summary>
public sealed record BirthdayBalloonsRound(string[] BalloonsId, int RoundIndex, BirthdayBalloonData CorrectBalloonData);
