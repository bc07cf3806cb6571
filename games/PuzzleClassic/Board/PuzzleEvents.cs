namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>A press began on a part that is not locked.</summary>
public readonly record struct PuzzleDragStartEvent(int Id);

/// <summary>The drag of a part ended.</summary>
public readonly record struct PuzzleDragEndEvent(int Id);

/// <summary>Something was dropped on a place.</summary>
public readonly record struct PuzzleDropEvent(int Id);

/// <summary>
/// A part has glided back to its slot. It names the part: the glide of one part ending must not
/// forget another part that was pressed meanwhile.
/// </summary>
public readonly record struct ClearPairEvent(int Id);
