namespace EduTumbli.EduGames.CopyBook;

/// <summary>A place on a multiline: which spline, and the spline's own parameter there (it may fall outside 0..1 at the ends).</summary>
public readonly record struct MultilineLocation(int Index, float T);
