using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>
/// Where the word-of-eggs scene puts things, in world units from the screen's middle: the word's eggs in a row
/// over the basket, the three answers in a row below; sizes of pictures in reference pixels.
/// </summary>
public sealed record EggsSymbolWordLayout
{
    /// <summary>The word's row and the step between its eggs; the answers' row and theirs.</summary>
    public float WordY { get; init; } = 1.6f;

    public float WordSpacing { get; init; } = 1.75f;

    public float AnswersY { get; init; } = -3.5f;

    public float AnswerSpacing { get; init; } = 3f;

    /// <summary>An egg, the area an answer is dropped on, and the peach one of its two chicks.</summary>
    public float EggPixels { get; init; } = 170f;

    public Vector2 DropArea { get; init; } = new(1.2f, 1.5f);

    public Color PeachChick { get; init; } = new(1f, 0.85f, 0.8f, 1f);

    /// <summary>The basket behind the word.</summary>
    public Vector3 BasketAt { get; init; } = new(0f, 0.9f, 0f);

    public float BasketPixels { get; init; } = 760f;
}
