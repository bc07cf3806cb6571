namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A present box variant: its lid and its body.</summary>
public sealed record BirthdayCelebrateGiftArgs(string TopSprite, string BotSprite);
