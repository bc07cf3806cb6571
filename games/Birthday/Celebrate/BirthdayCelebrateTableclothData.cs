namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A tablecloth variant: the picture the child chooses from and the picture of it laid on the table.</summary>
public sealed record BirthdayCelebrateTableclothData(string DragSprite, string TableSprite);
