namespace EduTumbli.EduGames.TypeSorter;

/// <summary>The game's tuning: how many pictures of each kind, how many of one kind in a row, and the times and sizes of a picture's way.</summary>
public sealed class TypeSorterConfig
{
    /// <summary>Pictures of each kind.</summary>
    public int TypeCount { get; init; } = 5;

    /// <summary>At most this many pictures of one kind in a row.</summary>
    public int MaxRepetitions { get; init; } = 2;

    /// <summary>The scale a picture shrinks to while it jumps into its zone.</summary>
    public float EndScale { get; init; } = 0.1f;

    /// <summary>Seconds a released picture takes on its way back.</summary>
    public float ReturnTime { get; init; } = 1f;

    /// <summary>The height of the jump into the zone, world units.</summary>
    public float JumpPower { get; init; } = 1f;

    /// <summary>Seconds of the jump and of the shrink.</summary>
    public float JumpDuration { get; init; } = 0.5f;

    /// <summary>Seconds after the jump starts before the picture counts as placed.</summary>
    public float ParticleDelay { get; init; } = 0.5f;

    /// <summary>Seconds after the zone's reaction before the next picture.</summary>
    public float DropBounceTime { get; init; } = 0.5f;

    /// <summary>Seconds before the character is shown at the end, when it was hidden.</summary>
    public float CharacterShowDelay { get; init; } = 0.5f;

    /// <summary>Seconds after the character's jump begins before the round ends.</summary>
    public float FinishDelay { get; init; } = 0.5f;
}
