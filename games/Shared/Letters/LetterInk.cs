using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>The colour a game marks the letter of the round in: on its own, and within its word.</summary>
public static class LetterInk
{
    public static readonly Color Marked = new(0.85f, 0.16f, 0.23f, 1f);
}
