using System.Numerics;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Where the train's lower part stands, and how big, for one pack.</summary>
public sealed record ContentSettingsTrain(Vector3 LowerPos, float Scale);
