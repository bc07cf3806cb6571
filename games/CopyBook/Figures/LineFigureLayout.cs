using System.Numerics;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>Where a game's figures place the guide and its target around the figure, and how large a CopyArt picture is drawn.</summary>
public sealed record LineFigureLayout(Vector3 BugSpawn, Vector3 TargetSpawn, float PicturePixels = 760f);
