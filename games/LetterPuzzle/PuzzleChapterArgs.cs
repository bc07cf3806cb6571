using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The puzzle chapter's payload: the task letter and the address of the pattern drawn on the pieces.</summary>
public sealed class PuzzleChapterArgs(string letter, string pattern) : ChapterArgs
{
    public string Letter { get; } = letter;

    public string Pattern { get; } = pattern;
}

/// <summary>The intro's payload: the themed background, the round's puzzle and the zero-based run (0 on the first run).</summary>
public sealed class IntroPayload(SceneObject backgroundPrefab, PuzzlePresenter puzzlePresenter, int runIndex) : ChapterArgs
{
    public SceneObject BackgroundPrefab { get; } = backgroundPrefab;

    public PuzzlePresenter PuzzlePresenter { get; } = puzzlePresenter;

    public int RunIndex { get; } = runIndex;
}

/// <summary>The outro's payload: the round's puzzle.</summary>
public sealed class OutroChapterArgs(PuzzlePresenter puzzlePresenter) : ChapterArgs
{
    public PuzzlePresenter PuzzlePresenter { get; } = puzzlePresenter;
}
