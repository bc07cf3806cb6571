using System.Numerics;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>A stretch template's figures: length, speed-up point, platforms (x, height, big) and bubble places (x, height), all from its left end and the floor.</summary>
public sealed record PlatformRunnerStretch(float Length, float SpeedUpX, IReadOnlyList<(float X, float Height, bool Big)> Platforms, IReadOnlyList<Vector2> Bubbles);
