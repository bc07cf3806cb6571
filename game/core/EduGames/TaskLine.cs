namespace EduTumbli.EduGames.Core;

/// <summary>How a scene says its task as a round starts, so that what the child should hear can be checked.</summary>
public enum TaskLine
{
    /// <summary>The task clip that the scene's speaker lines name, alone.</summary>
    Task,

    /// <summary>The scene's task clip, then the round's letter.</summary>
    TaskWithLetter,

    /// <summary>The scene's task clip, then the round's word.</summary>
    TaskWithWord,

    /// <summary>No task clip of the speaker lines: the scene shows its task, or says it with lines of its own, and has no speaker lines.</summary>
    OfItsOwn,
}
