using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Core;

/// <summary>One self-contained part of a mini-game (an intro, the puzzle, an outro): prepared with <see cref="Init"/>, later played with <see cref="Run"/>.</summary>
public abstract class BaseChapterRunner : Behaviour
{
    /// <summary>A completion a chapter may hand out; the base neither makes nor completes it.</summary>
    public PromiseCompletionSource? CompletionSource { get; set; }

    public abstract void Init();

    public abstract Promise Run();
}
