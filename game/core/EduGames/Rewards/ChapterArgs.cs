namespace EduTumbli.EduGames.Core;

/// <summary>The base of every chapter payload.</summary>
public class ChapterArgs;
